namespace Velmar.Drive;

/// <summary>
/// What the run's limits on waiting go by: the game's clock while the game works on its own, and the wall clock while
/// work is in flight off the main thread, such as a request to a server in another process. Once that work no longer
/// holds the clock, headless frames run the game's clock far ahead of real time, and a wait on another process would
/// seem longer than it is, and longer than the game's own time-outs.
/// </summary>
sealed class WaitClock(TimeProvider wall)
{
    long wallThen = wall.GetTimestamp();
    double gameThen = Time.UnscaledNow;
    bool wasWaiting;

    /// <summary>In seconds, from an arbitrary start.</summary>
    public double Now { get; private set; }

    /// <summary>Call it at each frame: the time since the last goes by the clock that was right for it.</summary>
    public void Advance()
    {
        var (wallNow, gameNow) = (wall.GetTimestamp(), Time.UnscaledNow);
        Now += wasWaiting ? wall.GetElapsedTime(wallThen, wallNow).TotalSeconds : gameNow - gameThen;
        (wallThen, gameThen, wasWaiting) = (wallNow, gameNow, Background.IsBusy);
    }
}

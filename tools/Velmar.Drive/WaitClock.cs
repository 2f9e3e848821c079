namespace Velmar.Drive;

/// <summary>
/// What the run's limits on waiting go by: the game's clock, except where it runs ahead of the wall clock while work is
/// in flight off the main thread, such as a request to a server in another process. Frames wait for such work only so
/// long; after that, headless frames run the game's clock far ahead of real time, and a wait on another process would
/// seem longer than it is, and longer than the game's own time-outs. Work that holds the frames holds this clock too.
/// </summary>
sealed class WaitClock(TimeProvider wall)
{
    long wallThen = wall.GetTimestamp();
    double gameThen = Time.UnscaledNow;
    bool wasWaiting;

    /// <summary>In seconds, from an arbitrary start.</summary>
    public double Now { get; private set; }

    /// <summary>Call it at each frame: the time since the last goes by the slower clock while work was in flight.</summary>
    public void Advance()
    {
        var (wallNow, gameNow) = (wall.GetTimestamp(), Time.UnscaledNow);
        var game = gameNow - gameThen;
        Now += wasWaiting ? Math.Min(game, wall.GetElapsedTime(wallThen, wallNow).TotalSeconds) : game;
        (wallThen, gameThen, wasWaiting) = (wallNow, gameNow, Background.IsBusy);
    }
}

namespace Velmar.LocalServer;

/// <summary>Trouble that the server can be told to have, so that the game's handling of it can be seen.</summary>
public sealed class Conditions
{
    bool dropsNextAnswer;

    /// <summary>While it is set, every request is turned away with this message, which may end in a link.</summary>
    public string? Maintenance { get; set; }

    /// <summary>Older games are told to update.</summary>
    public Version? RequiredAppVersion { get; set; }

    /// <summary>Accounts made from now on start past the opening tutorial, as players who have been through it.</summary>
    public bool StartsPastTutorial { get; set; }

    /// <summary>The next request is carried out, but its answer is lost on the way back.</summary>
    public void DropNextAnswer() => dropsNextAnswer = true;

    internal bool TakeDrop() => Interlocked.Exchange(ref dropsNextAnswer, false);
}

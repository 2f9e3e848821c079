using System.Globalization;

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

    /// <summary>
    /// While it is set, the pack is offered as one that a build is still making, with this share of it made, as a first
    /// start from a fresh clone meets it: the catalog says so, and the resource version is the part's, which changes as
    /// the share grows and comes back to the whole pack's once this is cleared.
    /// </summary>
    public float? PackMade { get; set; }

    /// <summary>The resource version that the server gives out for the pack's own.</summary>
    public string VersionOf(string packVersion) =>
        PackMade is { } share
            ? string.Create(CultureInfo.InvariantCulture, $"{packVersion}-{share:0.00}")
            : packVersion;

    /// <summary>The next request is carried out, but its answer is lost on the way back.</summary>
    public void DropNextAnswer() => dropsNextAnswer = true;

    internal bool TakeDrop() => Interlocked.Exchange(ref dropsNextAnswer, false);
}

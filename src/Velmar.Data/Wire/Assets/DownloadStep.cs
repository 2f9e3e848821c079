namespace Velmar;

/// <summary>The group that a catalog item is downloaded with, ahead of being needed.</summary>
public enum DownloadStep
{
    None,

    /// <summary>At the title screen, before play.</summary>
    Required,

    /// <summary>Before the opening tutorial.</summary>
    TutorialStart,
}

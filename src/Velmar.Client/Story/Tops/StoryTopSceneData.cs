namespace Velmar.StoryTops;

/// <summary>What the story top opens with; made at run time and never saved.</summary>
public sealed class StoryTopSceneData
{
    /// <summary>Lists every series from the master data alone, without the server.</summary>
    public bool isDebug;

    /// <summary>The new-story bits that the local twin reports.</summary>
    public int userBadgeNumber;

    public bool isShared;

    public static StoryTopSceneData Create(bool isDebug) => new() { isDebug = isDebug };
}

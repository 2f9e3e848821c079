namespace Velmar.StoryLists;

/// <summary>The series whose stories the list shows.</summary>
public sealed class StoryListSceneData
{
    public int SeriesId;

    /// <summary>Lists every story as read, without the server.</summary>
    public bool IsDebug;

    /// <summary>Whether the local twin reports each story as shared.</summary>
    public bool IsShared;

    public static StoryListSceneData Create(int seriesId, bool isDebug, bool isShared) =>
        new()
        {
            SeriesId = seriesId,
            IsDebug = isDebug,
            IsShared = isShared,
        };
}

using Velmar.Scenarios;

namespace Velmar.Stories;

/// <summary>
/// What the flows that read parts one after another share: the parts in order, the one being read, and the reader's
/// settings. Each flow says for itself what happens between the items.
/// </summary>
public abstract class StoryConstitutionDataBase
{
    readonly List<StoryPartInfo> infos = [];

    int infoCount;

    public bool IsFirst => infoCount == 0;
    public bool HasNextPart => infoCount < infos.Count - 1;

    public bool IsCharacterHighQuality { get; set; } = true;
    public bool IsAutoPlaying { get; set; }
    public bool IsMovieSubtitle { get; set; } = true;
    public bool EnableMenu { get; set; } = true;
    public bool EnableSkip { get; set; } = true;
    public bool EnableBack { get; set; } = true;
    public SceneDefine AfterStoryScene { get; set; }
    public object? AfterStorySceneData { get; set; }

    public void AddInfo(int partId, int chapterId, StoryInfo[] storyInfos) =>
        infos.Add(new(partId, chapterId, storyInfos));

    public StoryPartInfo GetCurrentInfo() => infos[infoCount];

    /// <summary>Stays on the last part once there.</summary>
    public StoryPartInfo NextInfo()
    {
        infoCount = Math.Min(infoCount + 1, infos.Count - 1);
        return GetCurrentInfo();
    }

    public IEnumerable<StoryPartInfo> GetAllStoryInfo() => infos;

    public void ResetInfoIndex() => infoCount = 0;

    public StoryPartInfo? GetNextStoryPartInfo() => HasNextPart ? infos[infoCount + 1] : null;
}

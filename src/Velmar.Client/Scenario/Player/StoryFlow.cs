using Stowmere;
using Velmar.Apis.Story;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Homes;
using Velmar.Networks;
using Velmar.Stories;
using Velmar.StoryDetail;

namespace Velmar.Scenarios;

/// <summary>The set-up of a story battle; empty for a script.</summary>
public sealed record StoryBattleInfo(
    int BattleId = 0,
    string QuestDetail = "",
    int WaveGroupId = 0,
    int BackgroundId = 0,
    int BgmDataId = 0,
    ArvBattleUnit[]? FixedDeck = null
);

/// <summary>One item of a story part: a script, or a battle with its own script.</summary>
public sealed record StoryInfo(
    StoryConstitutionType StoryConstitutionType,
    int ConstitutionTargetId,
    string ScriptPath,
    StoryBattleInfo StoryBattleInfo
);

/// <summary>One part of a story flow, walked item by item.</summary>
public sealed class StoryPartInfo(int partId, int chapterId, StoryInfo[] storyInfos)
{
    int currentIndex;

    public int PartId => partId;

    /// <summary>The part's order number, under which its voices are filed.</summary>
    public int ChapterId => chapterId;

    public StoryInfo[] StoryInfos => storyInfos;
    public StoryInfo CurrentStoryInfo => storyInfos[currentIndex];
    public bool HasNextStory => currentIndex < storyInfos.Length - 1;
    public bool IsFirstStory => currentIndex == 0;
    public int StoryIndex => currentIndex;

    /// <summary>Only while <see cref="HasNextStory"/>.</summary>
    public StoryInfo NextStoryInfo()
    {
        currentIndex++;
        return CurrentStoryInfo;
    }
}

/// <summary>What a story battle hands to the flow when it is over.</summary>
public sealed record FixedBattleResultData(
    int QuestId,
    object? ArvData,
    int OverKillCount,
    bool AnnihilationFlg,
    int WeaponSkillCount,
    bool IsWin
);

/// <summary>
/// Walks the items of a story: the scenario screen, story battles and the pre-download speak to a story only through
/// this.
/// </summary>
public interface IStoryConstitutionData
{
    /// <summary>The server side of the story's battles.</summary>
    IBattleRepository? GetBattleRepository();

    bool IsFirst { get; }
    LoadingType LoadingType { get; }
    bool IsCharacterHighQuality { get; set; }
    bool IsAutoPlaying { get; set; }
    bool IsMovieSubtitle { get; set; }
    bool EnableMenu { get; set; }
    bool EnableSkip { get; set; }
    bool EnableBack { get; set; }
    SceneDefine AfterStoryScene { get; set; }
    object? AfterStorySceneData { get; set; }

    void AddInfo(int partId, int chapterId, StoryInfo[] infos);
    StoryPartInfo GetCurrentInfo();
    StoryPartInfo NextInfo();
    IEnumerable<StoryPartInfo> GetAllStoryInfo();
    void ResetInfoIndex();
    Task PreDownload(IAssetManager assetManager);
    Task Play();
    Task BeforeFirstStoryRead();
    Task BeforeStoryRead();
    Task AfterStoryRead();
    Task AfterFinalStoryRead(IAssetManager? assetManager);
    Task BeforeBattle();
    Task AfterBattle(FixedBattleResultData result);

    /// <summary>Told by the battle itself, which the story may reuse for a battle that follows.</summary>
    Task AfterBattle(FixedBattleResultData result, BattleLocator? locator) => AfterBattle(result);

    Task ToAfterStoryScene(IAssetManager? assetManager);
}

/// <summary>Reports the start and the end of a story's parts to the server.</summary>
public interface IScenarioRepository
{
    Task Start();
    Task<object?> Result();
    IStoryConstitutionData? GetStoryConstitutionData();
    Task<StoryData[]> GetStoryList(int seriesId);
    int GetOderNumber(int partId);
    PartRewardContent[] GetRewards(object? result);

    /// <summary>A flow over further parts of a story, which <see cref="ForParts"/> reports.</summary>
    IStoryConstitutionData CreateStoryConstitutionData(
        int seriesId,
        int storyId,
        StoryPartEntity[] partEntities,
        IBattleRepository battleRepository,
        StoryRewardData[] rewardData,
        bool isContinuousRead,
        SceneDefine afterStoryScene,
        object? afterStorySceneData
    ) =>
        new StoryConstitutionFactory().Create(
            seriesId,
            storyId,
            partEntities,
            ForParts(partEntities),
            battleRepository,
            rewardData,
            isContinuousRead,
            afterStoryScene,
            afterStorySceneData
        );

    /// <summary>Who reports those further parts to the server: a repository of their own.</summary>
    IScenarioRepository ForParts(StoryPartEntity[] partEntities) =>
        new ScenarioRepository(RequestFactory.Instance, partEntities);

    /// <summary>The detail screen of a story, showing these rewards when it opens.</summary>
    StoryDetailSceneData CreateStoryDetailSceneData(StoryEntity? storyEntity, StoryRewardData[] rewards);
}

/// <inheritdoc/>
public class ScenarioRepository(IRequestFactory requestFactory, int[] partIds) : IScenarioRepository
{
    /// <summary>A variant that reports its parts its own way sends its exchanges through this one too.</summary>
    protected readonly IRequest request = requestFactory.Create();
    readonly IStoryListRepository storyListRepository = new StoryListRepository(requestFactory);
    int currentIndex;

    /// <param name="partEntities">The parts of the flow, in the order in which they are played.</param>
    public ScenarioRepository(IRequestFactory requestFactory, IEnumerable<StoryPartEntity> partEntities)
        : this(requestFactory, [.. partEntities.Select(part => part.PartId)]) { }

    /// <summary>The repository keeps no flow of its own.</summary>
    public IStoryConstitutionData? GetStoryConstitutionData() => null;

    public Task<StoryData[]> GetStoryList(int seriesId) => storyListRepository.GetStoryList(seriesId);

    /// <summary>A run over several parts says so for its first part only.</summary>
    public virtual async Task Start()
    {
        var body = new StoryPartStartRequest(partIds[currentIndex], partIds.Length > 1 && currentIndex == 0);
        await request.Send(body);
    }

    /// <summary>Moves on to the next part only once the server has answered.</summary>
    public virtual async Task<object?> Result()
    {
        var data = (await request.Send(new StoryPartEndRequest(partIds[currentIndex]))).Action;
        MoveToNextPart();
        return data;
    }

    /// <summary>A variant that reports its parts its own way moves on as the base does, once the server has answered.</summary>
    protected void MoveToNextPart() => currentIndex++;

    public int GetOderNumber(int partId) => DatabaseManager.Instance.StoryPartMasterTable.FindByPartId(partId).OrderNo;

    public virtual PartRewardContent[] GetRewards(object? result) =>
        (result as StoryPartEndData)?.ClearRewardContents ?? [];

    public StoryDetailSceneData CreateStoryDetailSceneData(StoryEntity? storyEntity, StoryRewardData[] rewards) =>
        storyListRepository.CreateStoryDetailSceneData(storyEntity, rewards);
}

/// <summary>The local twin, which tells the server nothing and gives no rewards.</summary>
public sealed class TestScenarioRepository(IStoryListRepository storyListRepository) : IScenarioRepository
{
    public Task Start() => Task.CompletedTask;

    /// <summary>An end with nothing released and nothing given.</summary>
    public Task<object?> Result() => Task.FromResult<object?>(new StoryPartEndData(new(0, 0), [], [], []));

    public IStoryConstitutionData? GetStoryConstitutionData() => null;

    public Task<StoryData[]> GetStoryList(int seriesId) => storyListRepository.GetStoryList(seriesId);

    public int GetOderNumber(int partId) => DatabaseManager.Instance.StoryPartMasterTable.FindByPartId(partId).OrderNo;

    public PartRewardContent[] GetRewards(object? result) => (result as StoryPartEndData)?.ClearRewardContents ?? [];

    /// <summary>Further parts are read locally too.</summary>
    public IScenarioRepository ForParts(StoryPartEntity[] partEntities) => this;

    public StoryDetailSceneData CreateStoryDetailSceneData(StoryEntity? storyEntity, StoryRewardData[] rewards) =>
        storyListRepository.CreateStoryDetailSceneData(storyEntity, rewards);
}

/// <summary>
/// A flow that plays scripts on their own, from tools and samples: the whole menu, skeletal characters, and the home
/// screen when the script ends.
/// </summary>
public sealed class DebugStoryConstitutionData : IStoryConstitutionData
{
    readonly List<StoryPartInfo> infos = [];

    /// <summary>A fresh one each time, as a battle that a script leads into reports to the server like a quest's.</summary>
    public IBattleRepository? GetBattleRepository() => new BattleRepository(RequestFactory.Instance);

    public bool IsFirst => true;
    public LoadingType LoadingType => LoadingType.Brakmere;
    public bool IsCharacterHighQuality { get; set; } = true;
    public bool IsAutoPlaying { get; set; }
    public bool IsMovieSubtitle { get; set; } = true;
    public bool EnableMenu { get; set; } = true;
    public bool EnableSkip { get; set; } = true;
    public bool EnableBack { get; set; } = true;
    public bool IsBackHome { get; set; } = true;
    public SceneDefine AfterStoryScene { get; set; } = SceneDefine.Home;
    public object? AfterStorySceneData { get; set; }

    public void AddInfo(int partId, int chapterId, StoryInfo[] storyInfos) =>
        infos.Add(new(partId, chapterId, storyInfos));

    public StoryPartInfo GetCurrentInfo() => infos[0];

    public StoryPartInfo NextInfo() => infos[0];

    public IEnumerable<StoryPartInfo> GetAllStoryInfo() => infos;

    public void ResetInfoIndex() { }

    public async Task PreDownload(IAssetManager assetManager)
    {
        await new ScriptDownloadCommandManager().LoadScriptFile(assetManager, this);
        await assetManager.Wait();
    }

    public Task Play() => Task.CompletedTask;

    public Task BeforeFirstStoryRead() => Task.CompletedTask;

    public Task BeforeStoryRead() => Task.CompletedTask;

    public Task AfterStoryRead() => Task.CompletedTask;

    public Task AfterFinalStoryRead(IAssetManager? assetManager) =>
        IsBackHome
            ? TransitionInstructor.Instance.LoadScene(
                SceneDefine.Home,
                HomeSceneData.Create(true),
                isHistoryReset: true,
                loadingType: LoadingType.Transition
            )
            : Task.CompletedTask;

    public Task BeforeBattle() => Task.CompletedTask;

    public Task AfterBattle(FixedBattleResultData result) => Task.CompletedTask;

    public Task ToAfterStoryScene(IAssetManager? assetManager) =>
        TransitionInstructor.Instance.LoadScene(
            AfterStoryScene,
            AfterStorySceneData,
            isHistoryReset: true,
            loadingType: LoadingType.Transition
        );
}

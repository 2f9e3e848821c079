using Stowmere;
using Velmar.Apis.Story;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Quests.StageSelects;
using Velmar.Scenarios;
using Velmar.Sounds;

namespace Velmar.Stories;

/// <summary>
/// Plays a story: its parts in order, each an ordered list of scripts and battles. Between two items it decides what
/// opens next, tells the server when a part starts and ends, collects the parts' rewards, reads on into the story's next
/// open part and finally returns to the screen that the story was opened from.
/// </summary>
public sealed class StoryConstitutionData : StoryConstitutionDataBase, IStoryConstitutionData
{
    readonly IScenarioRepository scenarioRepository;
    readonly IBattleRepository battleRepository;
    readonly int seriesId;
    readonly int storyId;
    readonly bool isContinuousRead;

    /// <summary>The rewards collected so far, in the order in which the parts gave them.</summary>
    readonly List<StoryRewardData> rewardData;

    public StoryConstitutionData(
        int seriesId,
        int storyId,
        bool isContinuousRead,
        IScenarioRepository scenarioRepository,
        IBattleRepository battleRepository,
        StoryRewardData[] rewardData,
        SceneDefine afterStoryScene,
        object? afterStorySceneData
    )
    {
        (this.seriesId, this.storyId, this.isContinuousRead) = (seriesId, storyId, isContinuousRead);
        (this.scenarioRepository, this.battleRepository) = (scenarioRepository, battleRepository);
        this.rewardData = [.. rewardData];
        (AfterStoryScene, AfterStorySceneData) = (afterStoryScene, afterStorySceneData);
    }

    /// <summary>The open part that follows the flow's current part in its story.</summary>
    public sealed record NextPartData(PartData ApiData);

    /// <summary>The repository that every battle of the flow is handed.</summary>
    public IBattleRepository? GetBattleRepository() => battleRepository;

    public LoadingType LoadingType => GetLoadingType(seriesId);

    /// <summary>The loading view of a series; series without one of their own get the plain one.</summary>
    public static LoadingType GetLoadingType(int seriesId) =>
        (StorySeries)seriesId switch
        {
            StorySeries.Brakmere => LoadingType.Brakmere,
            StorySeries.SideStory => LoadingType.SideStory,
            StorySeries.Quorinth => LoadingType.Quorinth,
            _ => LoadingType.Transition,
        };

    /// <summary>
    /// Fetches everything that the flow's scripts and battles need. The overlay comes down however the download ends.
    /// </summary>
    public async Task PreDownload(IAssetManager assetManager)
    {
        LoadingManager.Instance.Show(LoadingTipsType.TextTips, LoadingType);
        try
        {
            var sounds = SoundManager.Instance.GetAdvSoundBundle();
            foreach (var part in GetAllStoryInfo())
            foreach (var item in part.StoryInfos)
            {
                if (IsPlayedAsBattle(item))
                    await BattleAssetDownloader.PreDownload(assetManager, CreatePreDownloadBattleData(item));
                if (item.ScriptPath != "")
                    sounds.AddVoice(item.ScriptPath, part.ChapterId);
            }
            await new ScriptDownloadCommandManager().LoadScriptFile(assetManager, this);
        }
        finally
        {
            LoadingManager.Instance.Hide(LoadingType.Transition);
        }
    }

    public Task Play() => Play(this);

    /// <summary>Opens the screen of the current item of a flow.</summary>
    public static Task Play(StoryConstitutionData flow) => flow.PlayCurrent(flow.LoadingType);

    Task PlayCurrent(LoadingType loadingType)
    {
        var part = GetCurrentInfo();
        var item = part.CurrentStoryInfo;
        SoundManager.Instance.GetAdvSoundBundle().AddVoice(item.ScriptPath, part.ChapterId);
        return IsPlayedAsBattle(item)
            ? Open(SceneDefine.Battle, CreateBattleData(item, part), LoadingTipsType.None, loadingType)
            : Open(
                SceneDefine.Scenario,
                ScenarioSceneData.Create(item.ScriptPath, this),
                LoadingTipsType.None,
                loadingType
            );
    }

    public Task BeforeFirstStoryRead() => ReportStart();

    public Task BeforeStoryRead() => ReportStart();

    public Task BeforeBattle() => ReportStart();

    /// <summary>A part is started once, by whichever screen shows its first item.</summary>
    Task ReportStart() => GetCurrentInfo().IsFirstStory ? scenarioRepository.Start() : Task.CompletedTask;

    public async Task AfterStoryRead()
    {
        if (GetCurrentInfo().HasNextStory)
            return;
        await ReportEnd();
    }

    async Task ReportEnd() => AddRewardData(scenarioRepository.GetRewards(await scenarioRepository.Result()));

    public async Task AfterFinalStoryRead(IAssetManager? assetManager)
    {
        var part = GetCurrentInfo();
        // A script inside a battle ends here; the battle reports through AfterBattle.
        if (part.CurrentStoryInfo.StoryBattleInfo.BattleId != 0)
            return;
        assetManager ??= AssetManagerUtility.CreateAssetManager();
        if (part.HasNextStory)
        {
            part.NextStoryInfo();
            await ToStory(assetManager, part, null);
        }
        else if (HasNextPart)
        {
            await AfterStoryRead();
            await ReadOn(assetManager, null);
        }
        else
        {
            await ReportEnd();
            await EndStory(assetManager);
        }
    }

    public Task AfterBattle(FixedBattleResultData result) => AfterBattle(result, null);

    /// <summary>A lost battle leaves the part unfinished; a won one moves on as a finished script does.</summary>
    public async Task AfterBattle(FixedBattleResultData result, BattleLocator? locator)
    {
        var assetManager = locator?.AssetManager?.BaseAssetManager ?? AssetManagerUtility.CreateAssetManager();
        if (!result.IsWin)
        {
            await ToAfterStoryScene(assetManager);
            return;
        }
        var part = GetCurrentInfo();
        if (part.HasNextStory)
        {
            part.NextStoryInfo();
            await ToStory(assetManager, part, locator);
            return;
        }
        await ReportEnd();
        if (HasNextPart)
            await ReadOn(assetManager, locator);
        else
            await EndStory(assetManager);
    }

    /// <summary>Into the flow's next part when the server has opened it, else the notice of its lock.</summary>
    async Task ReadOn(IAssetManager assetManager, BattleLocator? locator)
    {
        if (await GetNextPartData() is null)
        {
            await OpenNextStoryPartContentsLockDialog(assetManager);
            return;
        }
        await ToStory(assetManager, NextInfo(), locator);
    }

    public void AddRewardData(PartRewardContent[]? rewards)
    {
        foreach (var reward in rewards ?? [])
            rewardData.Add(
                new(
                    reward.PartId,
                    scenarioRepository.GetOderNumber(reward.PartId),
                    reward.ContentCategory,
                    reward.ContentId,
                    reward.ContentQuantity
                )
            );
    }

    /// <summary>The story's part after the current one, when reading on is allowed and the server has opened it.</summary>
    /// <exception cref="KeyNotFoundException">The current part is missing from the master data.</exception>
    public async Task<NextPartData?> GetNextPartData()
    {
        if (!isContinuousRead)
            return null;
        var parts = DatabaseManager.Instance.StoryPartMasterTable;
        var current = parts.FindByPartId(GetCurrentInfo().PartId);
        var ordered = parts.FindByStoryId(current.StoryId).OrderBy(part => part.OrderNo).ToList();
        var at = ordered.FindIndex(part => part.PartId == current.PartId);
        var nextPartId = at >= 0 && at < ordered.Count - 1 ? ordered[at + 1].PartId : 0;
        if (nextPartId == 0)
            return null;
        var story = Array.Find(await scenarioRepository.GetStoryList(seriesId), data => data.StoryId == storyId);
        var next = Array.Find(story?.PartData ?? [], data => data.PartId == nextPartId);
        return next is null || next.Status == (int)PlayingStatus.Lock ? null : new(next);
    }

    /// <summary>After the flow's last part: the offer to read the story's next part, or the way back.</summary>
    public async Task EndStory(IAssetManager assetManager)
    {
        var next = await GetNextPartData();
        SoundManager.Instance.ReleaseAdvBundle(assetManager);
        SoundManager.Instance.ReleaseBattleSoundBundle(assetManager);
        if (next is null)
        {
            await ToAfterStoryScene(assetManager);
            return;
        }
        var dialog = new TwoButtonDialogModel(
            GetText<CommonText>(CommonText.Validate),
            GetText<StoryText>(StoryText.NextSeriesDialogBody),
            GetText<StoryText>(StoryText.NextPart),
            GetText<CommonText>(CommonText.Back)
        );
        var readOn = false;
        dialog.OnExecute.Take(1).Subscribe(_ => readOn = true);
        dialog
            .OnCloseEnd.Take(1)
            .Subscribe(_ =>
                Scope.Current.Start(() => (readOn ? NextStory(next, assetManager) : ToAfterStoryScene(assetManager)))
            );
        await TwoButtonDialogPresenter.Create(dialog);
    }

    /// <summary>Reads on in a new flow that carries the rewards and the options forward.</summary>
    public async Task NextStory(NextPartData nextPartData, IAssetManager assetManager)
    {
        var part = new StoryEntityFactory().CreatePartsEntity(nextPartData.ApiData);
        var flow = scenarioRepository.CreateStoryConstitutionData(
            seriesId,
            storyId,
            [part],
            new EmptyBattleRepository(RequestFactory.Instance),
            [.. rewardData],
            isContinuousRead,
            AfterStoryScene,
            AfterStorySceneData
        );
        (flow.IsCharacterHighQuality, flow.IsAutoPlaying, flow.IsMovieSubtitle) = (
            IsCharacterHighQuality,
            IsAutoPlaying,
            IsMovieSubtitle
        );
        (flow.EnableMenu, flow.EnableSkip, flow.EnableBack) = (EnableMenu, EnableSkip, EnableBack);
        try
        {
            await flow.PreDownload(assetManager);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning($"The next part of story {storyId} could not be fetched: {error.Message}");
            await ToStoryDetail(assetManager);
            return;
        }
        await (flow is StoryConstitutionData next ? next.PlayCurrent(LoadingType) : flow.Play());
    }

    public async Task ToStoryDetail(IAssetManager assetManager)
    {
        SoundManager.Instance.ReleaseAdvBundle(assetManager);
        var data = scenarioRepository.CreateStoryDetailSceneData(null, [.. rewardData]);
        (data.SeriesId, data.StoryId) = (seriesId, storyId);
        await Open(SceneDefine.StoryDetail, data, LoadingTipsType.All, LoadingType);
    }

    /// <summary>Tells the reader why the next part cannot be read yet; closing the notice leads back.</summary>
    public async Task OpenNextStoryPartContentsLockDialog(IAssetManager assetManager)
    {
        if (GetNextStoryPartInfo() is not { } next)
            return;
        var unlocks = UnlockUtility
            .CreateUnlockEntities(UnlockTarget.StoryPart, next.PartId)
            .Concat(UnlockUtility.CreateUnlockEntities(UnlockTarget.StoryPartInQuest, next.PartId));
        foreach (var unlock in unlocks)
        {
            if (UnlockUtility.OpenContentsLockDialog(unlock.UnlockId, isHistoryReset: true) is not { } dialog)
                continue;
            using var closed = dialog
                .OnClose.Take(1)
                .Subscribe(_ => Scope.Current.Start(() => ToAfterStoryScene(assetManager)));
            await dialog.OnCloseEnd.WaitAsync();
            return;
        }
        await ToAfterStoryScene(assetManager);
    }

    /// <summary>Opens the screen of a part's current item.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The item is neither a script nor a battle.</exception>
    public async Task ToStory(IAssetManager assetManager, StoryPartInfo part, BattleLocator? locator)
    {
        var item = part.CurrentStoryInfo;
        var sounds = SoundManager.Instance;
        sounds.ReleaseAdvBundle(assetManager);
        sounds.GetAdvSoundBundle().AddVoice(item.ScriptPath, part.ChapterId);
        switch (item.StoryConstitutionType)
        {
            case StoryConstitutionType.Adventure:
                await Open(
                    SceneDefine.Scenario,
                    ScenarioSceneData.Create(item.ScriptPath, this),
                    LoadingTipsType.None,
                    LoadingType
                );
                break;
            case StoryConstitutionType.Battle:
                sounds.ReleaseBattleSoundBundle(assetManager);
                var data = CreateBattleData(item, part);
                var bgm =
                    await assetManager.LoadImmediatelyAsync<BattleBgmData>(
                        BattleAssetPathResolver.BgmDataAssetPath(data.BgmDataId)
                    ) ?? throw new InvalidOperationException("The battle's music could not be loaded.");
                var frames =
                    await MachineFrameIdList.Load(assetManager)
                    ?? throw new InvalidOperationException("The frame list of the battle sounds could not be loaded.");
                await sounds.CreateBattleSoundBundle(data, bgm.GetAllBgmPaths, frames, assetManager);
                if (locator?.SceneReset is { } reset)
                    await reset.Reset(data, assetManager, LoadingType);
                else
                    await Open(SceneDefine.Battle, data, LoadingTipsType.None, LoadingType);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(part), item.StoryConstitutionType, "No such item kind.");
        }
    }

    public Task ToAfterStoryScene(IAssetManager? assetManager)
    {
        assetManager ??= AssetManagerUtility.CreateAssetManager();
        if (AfterStoryScene == SceneDefine.StoryDetail)
            return ToStoryDetail(assetManager);
        SoundManager.Instance.ReleaseAdvBundle(assetManager);
        if (AfterStoryScene == SceneDefine.StageSelect && AfterStorySceneData is StageSelectSceneData stageSelect)
            stageSelect.StoryRewards = [.. rewardData];
        return Open(AfterStoryScene, AfterStorySceneData, LoadingTipsType.All, LoadingType);
    }

    /// <summary>Only a battle item that names its battle is fought; one that names none is read as its script.</summary>
    static bool IsPlayedAsBattle(StoryInfo item) =>
        item.StoryConstitutionType == StoryConstitutionType.Battle && item.StoryBattleInfo.BattleId > 0;

    /// <summary>The battle of a story item, made only so that its assets can be fetched ahead: it has no stage text.</summary>
    internal static IBattleData CreatePreDownloadBattleData(StoryInfo item) =>
        BattleSceneDataFactory.Create(
            item.StoryBattleInfo.FixedDeck ?? [],
            item.StoryBattleInfo.WaveGroupId,
            item.StoryBattleInfo.BackgroundId,
            item.StoryBattleInfo.BattleId,
            repository: null,
            BattleRandom.GetRandomSeed(),
            stageDetail: "",
            item.ScriptPath,
            item.StoryBattleInfo.BgmDataId,
            questMissions: null,
            battleFinishCondition: null,
            startData: null
        );

    IBattleData CreateBattleData(StoryInfo item, StoryPartInfo part) =>
        CreateStoryBattleData(item, BattleRandom.GetRandomSeed(), this, part.ChapterId);

    /// <summary>The battle of a story item, fought by its fixed deck with its script steering it.</summary>
    internal static IBattleData CreateStoryBattleData(
        StoryInfo item,
        int randomSeed,
        IStoryConstitutionData flow,
        int chapterId
    ) =>
        BattleSceneDataFactory.Create(
            item.StoryBattleInfo.FixedDeck ?? [],
            item.StoryBattleInfo.WaveGroupId,
            item.StoryBattleInfo.BackgroundId,
            item.StoryBattleInfo.BattleId,
            randomSeed,
            flow,
            chapterId,
            item.StoryBattleInfo.QuestDetail,
            item.ScriptPath,
            item.StoryBattleInfo.BgmDataId,
            questMissions: null,
            battleFinishCondition: null,
            startData: null
        );

    static Task Open(SceneDefine scene, object? data, LoadingTipsType tips, LoadingType loadingType) =>
        TransitionInstructor.Instance.LoadScene(
            scene,
            data,
            isHistoryReset: true,
            tipsType: tips,
            isSceneLoading: true,
            forceTransition: false,
            loadingEndAction: null,
            loadingType: loadingType,
            isHideScenes: true
        );
}

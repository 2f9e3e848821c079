/*
 * Loads an episode's data, turns it into the icons, lines and arrows that the presenter subscribes
 * to, and opens and closes the detail panels. Prepare must come first: it sets the asset manager
 * and builds the entry page through UpdateStage, after which Run may open the stage named on
 * entry. A tap on an icon goes through Select, which calls CloseDetail for the old panel and
 * OpenDetail for the new one. The arrows go through Page, which steps selectEpisodeIndex and calls
 * UpdateStage again. A stage and its place share one index, so questInfos and StageIconData must
 * belong to the same episode.
 */
using Stowmere;
using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Campaigns;
using Velmar.Networks;
using Velmar.SubTutorials;

namespace Velmar.Quests.StageSelects;

/// <summary>The kind of panel that a stage opens; it indexes the panels of the stage select.</summary>
public enum MainQuestType
{
    /// <summary>
    /// Lies outside the panel array, so SelectedQuestDetailModel tests for it before indexing; the
    /// kinds 0 to 2 must keep the order of QuestDetailModels.
    /// </summary>
    None = -1,
    Normal = 0,
    Hidden = 1,
    Story = 2,
    Num = 3,
}

/// <summary>
/// The map of one episode: its stages, the lines between them, the focused stage and its panel, and the way to the
/// neighbouring episodes. The episode can change without leaving the screen; the stage named on entry stays in force.
/// </summary>
[ReadOnlyViews]
public sealed partial class StageSelectModel : SceneModelBase, IDisposable
{
    readonly ReactiveProperty<Vector2> initialPosition = new();

    /// <summary>Told again even for the same place.</summary>
    readonly ReactiveProperty<Vector2> onFocus = new();
    public const string PositionDataPathFormat = StagePositionData.PathFormat;
    const string EpisodeNumberKeyFormat = "EpisodeNumber_{0}";
    readonly ReactiveProperty<bool> enableLeftArrow = new();
    readonly ReactiveProperty<bool> enableRightArrow = new();
    readonly ReactiveProperty<string> leftArrowText = new("");
    readonly ReactiveProperty<string> rightArrowText = new("");
    readonly ReactiveProperty<Sprite?> backgroundImage = new();
    readonly ReactiveProperty<MainQuestIconModel[]> stageIconModels = new([]);

    /// <summary>A panel is shown, so a tap on the map closes it.</summary>
    readonly ReactiveProperty<bool> interactableBackgroundButton = new();

    /// <summary>
    /// One list is refilled for each page and notifies nobody: the presenter reads it when
    /// stageIconModels changes, so it has to be complete by then.
    /// </summary>
    public List<ConnectLineModel> LineModels { get; } = [];

    public SelectingModel SelectingModel { get; } = new();

    MainQuestType selectedQuestType = MainQuestType.None;

    /// <summary>Indexed by <see cref="MainQuestType"/>.</summary>
    public QuestDetailModelBase[] QuestDetailModels { get; }

    /// <summary>The episode's area name.</summary>
    public string StageDescriptor { get; private set; } = "";

    readonly ReactiveProperty<ProgressInfoModel?> progressInfoModel = new();

    public StagePositionData? StageIconData { get; private set; }

    EpisodeListData[] selectableEpisodeData = [];
    int selectEpisodeIndex;
    readonly int episodeId;
    readonly int questId;
    readonly IMainQuestSelectRepository mainQuestSelectRepository;
    readonly CompositeDisposable disposable = [];
    IAssetManager assetManager = null!;
    /// <summary>
    /// Set once the stage's panel has opened and null again once it has closed, which lets Select
    /// ignore a tap on the stage already open.
    /// </summary>
    MainQuestEntity? selectedQuestEntity;
    bool isDetailMoving;
    MainQuestEntity[] questInfos = [];
    readonly IBattleRepository battleRepository;
    readonly QuestStoryDetailModel questStoryDetailModel;

    public StageSelectModel(
        IBattleRepository battleRepository,
        IQuestRepository questRepository,
        IMainQuestSelectRepository mainQuestSelectRepository,
        int episodeId,
        int questId
    )
    {
        this.battleRepository = battleRepository;
        (this.mainQuestSelectRepository, this.episodeId, this.questId) = (
            mainQuestSelectRepository,
            episodeId,
            questId
        );
        // Has a field of its own because UpdateStage must hand it the new episode id on each page.
        questStoryDetailModel = new(episodeId);
        QuestDetailModels =
        [
            new QuestBattleDetailModel(battleRepository, questRepository),
            new HiddenQuestDetailModel(mainQuestSelectRepository),
            questStoryDetailModel,
        ];
    }

    public override string SceneNameKey => SceneNameText.StageSelect;

    public override SubtutorialId SubtutorialId => SubTutorialType.MainQuest;

    public override CampaignType CampaignType => CampaignType.MainQuest;

    public override SceneDefine BackSceneId => SceneDefine.EpisodeSelect;

    public QuestDetailModelBase? SelectedQuestDetailModel =>
        selectedQuestType == MainQuestType.None ? null : QuestDetailModels[(int)selectedQuestType];

    /// <summary>The map shows no campaign mark of its own.</summary>
    public bool UnderCampaign => false;

    public bool HasFirstViewQuest => questId > 0;

    public async Task Prepare(IAssetManager sceneAssets)
    {
        assetManager = sceneAssets;
        foreach (var panel in QuestDetailModels)
            panel.Prepare(sceneAssets);
        await UpdateStage(episodeId);
    }

    /// <summary>The main quest's help pages open on the first visit; then a stage named on entry opens by itself.</summary>
    public async Task Run()
    {
        await SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );
        if (questId > 0 && Array.Find(questInfos, quest => quest.QuestId == questId) is { } named)
            await Select(named);
    }

    /// <summary>
    /// Builds one episode's page: its episode, its map, its stages and where they stand, each in turn, and then the
    /// pictures of the stages.
    /// </summary>
    public async Task UpdateStage(int shownEpisodeId)
    {
        // Drops the previous page's icon and panel subscriptions. Without this, each turn would
        // add another handler to the same three panels, and one execute would run OnExecute
        // several times. Clear, unlike Dispose, leaves the collection open for new subscriptions.
        disposable.Clear();
        var episode =
            await mainQuestSelectRepository.GetEpisodeEntity(shownEpisodeId)
            ?? throw new InvalidOperationException($"The server lists no episode {shownEpisodeId}.");
        var background = await assetManager.LoadImmediatelyAsync<Sprite>(episode.MapBackgroundImagePath);
        questInfos = [.. await mainQuestSelectRepository.GetQuestEntities(shownEpisodeId)];
        selectableEpisodeData = mainQuestSelectRepository.SelectableEpisodes ?? [];
        assetManager.Load<StagePositionData>(
            string.Format(PositionDataPathFormat, shownEpisodeId),
            data => StageIconData = data
        );
        await assetManager.Wait();
        // Spare places are allowed: 12 places serve 10 stages, while 9 would throw, since
        // CreateStageIcon takes a place by each stage's index.
        if (StageIconData is null || StageIconData.Position.Length < questInfos.Length)
            throw new InvalidOperationException($"Episode {shownEpisodeId} has no place for each of its stages.");
        var icons = CreateStageIcon(questInfos, StageIconData);
        await assetManager.Wait();
        progressInfoModel.Value = new(episode);
        // The background, the descriptor and the lines must be in place before the icons are
        // published, because the presenter's handler for the icons measures the background and
        // reads the other two.
        backgroundImage.Value = background;
        StageDescriptor = episode.AreaName;
        stageIconModels.Value = icons;
        selectEpisodeIndex = Array.FindIndex(selectableEpisodeData, data => data.EpisodeId == shownEpisodeId);
        CheckArrowEnable();
        foreach (var panel in QuestDetailModels)
        {
            disposable.Add(panel.IsVisible.Subscribe(visible => interactableBackgroundButton.Value = visible));
            disposable.Add(panel.OnExecute.Subscribe(OnExecute));
        }
        isDetailMoving = false;
        questStoryDetailModel.SetEpisodeId(shownEpisodeId);
    }

    public MainQuestIconModel[] CreateStageIcon(MainQuestEntity[] questEntities, StagePositionData positionData)
    {
        MainQuestIconModel[] icons =
        [
            .. questEntities.Select((quest, index) => new MainQuestIconModel(quest, positionData.Position[index])),
        ];
        foreach (var (icon, quest) in icons.Zip(questEntities))
            disposable.Add(icon.OnSelect.Subscribe(_ => Scope.Current.Start(() => Select(quest))));
        LineModels.Clear();
        // The first stage gets no line, so there is at most one line fewer than stages, which is
        // as many line views as the presenter provides. A stage whose PrevQuestId is not on this
        // map gets none either.
        for (var index = icons.Length - 1; index >= 1; index--)
        {
            var previous = Array.FindIndex(questEntities, quest => quest.QuestId == questEntities[index].PrevQuestId);
            if (previous >= 0)
                LineModels.Add(
                    new(icons[index].IsUnlocked, icons[index].IsHidden, icons[index].Position, icons[previous].Position)
                );
        }
        // A stage named on entry wins; otherwise it is the highest id among the unlocked stages of
        // the main route. With 101 and 102 unlocked and 103 locked that gives 102, and with none
        // unlocked -1. An id that is not on this map ends at index 0, the first stage.
        var focusId =
            questId >= 1
                ? questId
                : questEntities
                    .Where(quest => quest.IsMainRoute && quest.IsUnlocked)
                    .Select(quest => quest.QuestId)
                    .DefaultIfEmpty(-1)
                    .Max();
        var focus = Math.Max(Array.FindLastIndex(questEntities, quest => quest.QuestId == focusId), 0);
        if (icons.Length > 0)
        {
            // The map moves left by the stage's x, and the presenter adds its own offset: for a
            // stage at 500 on a view 1000 wide, -500 + 300 puts the root at -200 and the stage at
            // 300, unless the ends of the range hold it back.
            initialPosition.Value = new(-icons[focus].Position.X, 0);
            SelectingModel.SetPosition(icons[focus].Position);
        }
        return icons;
    }

    /// <summary>Taps that come while a stage is being opened are dropped.</summary>
    public async Task Select(MainQuestEntity questEntity)
    {
        var index = EntityToIndex(questEntity);
        if (isDetailMoving || questEntity == selectedQuestEntity)
            return;
        isDetailMoving = true;
        var position = StageIconData!.Position[index];
        SelectingModel.SetPosition(position);
        var focus = new Vector2(-position.X, 0);
        // Setting an equal value would not notify subscribers, yet the player may have swiped the
        // map away since, so the focus is sent by force.
        if (onFocus.Value == focus)
            onFocus.ForceNotify();
        else
            onFocus.Value = focus;
        // Closing comes first because CloseDetail finds the old panel by selectedQuestType, which
        // OpenDetail overwrites.
        await CloseDetail();
        await OpenDetail(questEntity);
        isDetailMoving = false;
    }

    public async Task OpenDetail(MainQuestEntity questEntity)
    {
        // The story test comes first, so a hidden story stage still gets the story panel; a hidden
        // stage that is unlocked gets the normal one.
        selectedQuestType =
            questEntity.IsStory ? MainQuestType.Story
            : questEntity.IsHidden && !questEntity.IsUnlocked ? MainQuestType.Hidden
            : MainQuestType.Normal;
        var panel = SelectedQuestDetailModel!;
        await panel.SetEntity(questEntity);
        await panel.Open();
        selectedQuestEntity = questEntity;
    }

    public async Task CloseDetail()
    {
        if (SelectedQuestDetailModel is not { } panel)
            return;
        await panel.Cancel();
        (selectedQuestEntity, selectedQuestType) = (null, MainQuestType.None);
    }

    /// <summary>The last place that holds the stage; 0 for one that is not on this map.</summary>
    public int EntityToIndex(MainQuestEntity entity) =>
        Math.Max(Array.FindLastIndex(questInfos, quest => quest.QuestId == entity.QuestId), 0);

    public Task ClickLeftArrow() => Page(-1);

    public Task ClickRightArrow() => Page(1);

    /// <summary>
    /// With three episodes, index 0 enables only the right arrow, 1 both and 2 only the left. An
    /// empty list leaves the index at -1 and both arrows off.
    /// </summary>
    public void CheckArrowEnable()
    {
        var hasPrevious = selectEpisodeIndex >= 1;
        var hasNext = selectEpisodeIndex <= selectableEpisodeData.Length - 2;
        enableLeftArrow.Value = hasPrevious;
        leftArrowText.Value = hasPrevious ? EpisodeNumber(selectableEpisodeData[selectEpisodeIndex - 1]) : "";
        enableRightArrow.Value = hasNext;
        rightArrowText.Value = hasNext ? EpisodeNumber(selectableEpisodeData[selectEpisodeIndex + 1]) : "";
    }

    /// <summary>Whether the stage was cleared before decides where a win leads: a first win of the episode's end goes on.</summary>
    public void OnExecute(IQuestEntity questEntity)
    {
        if (questEntity is MainQuestEntity quest && battleRepository is BattleRepository main)
            main.IsQuestAlreadyCleared = quest.IsCleared;
    }

    public void Dispose()
    {
        disposable.Dispose();
        foreach (var panel in QuestDetailModels.OfType<HiddenQuestDetailModel>())
            panel.Release();
    }

    /// <summary>
    /// The arrows are shown only where a neighbour exists, which keeps the stepped index inside the
    /// list. The panel's closing is started but not awaited, so loading begins at once, and
    /// UpdateStage looks the index up again by episode id.
    /// </summary>
    async Task Page(int step)
    {
        selectEpisodeIndex += step;
        Scope.Current.Start(() => CloseDetail());
        await UpdateStage(selectableEpisodeData[selectEpisodeIndex].EpisodeId);
    }

    static string EpisodeNumber(EpisodeListData episode) =>
        GetText<QuestText>(string.Format(EpisodeNumberKeyFormat, episode.EpisodeId));
}

using Stowmere;
using Velmar.Apis.Story;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Scenarios;
using Velmar.Stories;

namespace Velmar.Quests.StageSelects;

/// <summary>The panel of a stage that is a part of the story: its title, its scene, its summary and its rewards.</summary>
[ReadOnlyViews]
public sealed partial class QuestStoryDetailModel : QuestDetailModelBase
{
    readonly ContentFactory contentFactory = new();

    const string ScenePhotoFormat = "2D/Stories/Series_{0:D2}/{1}/story_detail_{2:D2}_{3}";

    readonly ReactiveProperty<string> title = new("");
    readonly ReactiveProperty<int> orderNo = new();
    readonly ReactiveProperty<Sprite?> scenePhoto = new();
    readonly ReactiveProperty<string> storySummary = new("");
    readonly StoryEntityFactory factory = new();
    int targetSeriesId;
    int targetStoryId;
    int questId;

    public QuestStoryDetailModel(int episodeId)
    {
        EpisodeId = episodeId;
        StoryInfoTabListModel = new([new(), new()], firstViewIndex: 0);
        StoryInfoTabListModel.SetTabIndex(0);
    }

    public TabListModel StoryInfoTabListModel { get; }

    public StoryRewardInfoModel StoryRewardInfoModel { get; } = new();

    /// <summary>The episode of the map, to come back to after reading.</summary>
    public int EpisodeId { get; private set; }

    /// <summary>The story part of the stage, as far as the player has read it.</summary>
    public StoryPartEntity? SelectedPartEntity { get; private set; }

    public string ScenePhotoPath =>
        string.Format(ScenePhotoFormat, targetSeriesId, targetStoryId, targetSeriesId, targetStoryId);

    public void SetEpisodeId(int episodeId) => EpisodeId = episodeId;

    public override void Prepare(IAssetManager assetManager)
    {
        base.Prepare(assetManager);
        StoryRewardInfoModel.Prepare(assetManager);
    }

    /// <exception cref="KeyNotFoundException">The story, its part or their texts are missing from the master data.</exception>
    protected override async Task SetEntityCore(IQuestEntity questEntity)
    {
        var entity = (MainQuestEntity)questEntity;
        var tables = DatabaseManager.Instance;
        questId = entity.QuestId;
        var part = tables.StoryPartMasterTable.FindByPartId(entity.StoryPartId);
        SelectedPartEntity = factory.CreatePartsEntity(new PartData(entity.StoryPartId, entity.Status));
        var story = tables.StoryMasterTable.FindByStoryId(part.StoryId);
        var titleRow = tables.StoryTitleTextMasterTable.FindByKey($"{story.StoryTitleKey}_detail");
        var summaryRow = tables.StorySummaryTextMasterTable.FindByKey(story.StorySummaryKey);
        (targetSeriesId, targetStoryId) = (story.SeriesId, story.StoryId);
        title.Value = titleRow.Value;
        orderNo.Value = SelectedPartEntity.OrderNo;
        storySummary.Value = summaryRow.Value;
        StoryRewardInfoModel.UpdateReward(
            [
                .. tables
                    .StoryRewardGroupMasterTable.FindByRewardGroupId(part.RewardGroupId)
                    .Select(row => contentFactory.GetContent(row.ContentCategory, row.ContentId, row.ContentQuantity)),
            ],
            entity.IsCleared
        );
        assetManager.Load<Sprite>(ScenePhotoPath, sprite => scenePhoto.Value = sprite);
        await assetManager.Wait();
    }

    /// <summary>Reading the part goes through the story flow, which returns to this map with what it gave.</summary>
    protected override Task ExecuteCore() => ToRead(SelectedPartEntity!);

    /// <summary>The stage's one part, reported under its quest; the story does not read on into its next part.</summary>
    public async Task ToRead(StoryPartEntity part)
    {
        var flow = new StoryConstitutionFactory().Create(
            targetSeriesId,
            targetStoryId,
            [part],
            new MainQuestScenarioRepository(RequestFactory.Instance, [part], questId),
            new EmptyBattleRepository(RequestFactory.Instance),
            [],
            isContinuousRead: false,
            SceneDefine.StageSelect,
            StageSelectSceneData.Create(EpisodeId, -1)
        );
        await flow.PreDownload(assetManager);
        await flow.Play();
    }

    internal int QuestId => questId;
}

/// <summary>The story panel: the scene, the title and part, the summary; the rewards on the second tab.</summary>
public sealed class QuestStoryDetailPresenter : QuestDetailPresenterBase
{
    readonly TabListPresenter storyInfoTab;
    readonly Label title;
    readonly Label part;
    readonly Image scenePhoto;
    readonly Label storySummary;
    readonly StoryRewardInfoPresenter storyRewardInfoPresenter;
    readonly RectNode[] pages;
    QuestStoryDetailModel? story;

    public QuestStoryDetailPresenter()
    {
        // The part and title head the panel, as a stage's name heads a battle's; the picture takes the room that the
        // summary's few lines leave.
        var content = Column(
                Column(Line(out part, TextLook.Caption), Line(out title, TextLook.Title)).Gap(4).Aligned(Anchor.Left),
                Box(SpriteImage(out scenePhoto, ImageFit.Cover).Fill()).Clipped().Size(height: 248),
                TabBar(out storyInfoTab, [TextOf<QuestText>("TabStory"), TextOf<QuestText>("TabReward")]),
                Box(
                        Paragraph(out storySummary, TextLook.Body).Aligned(Anchor.TopLeft).Fill().As(out var summary),
                        Embed(out storyRewardInfoPresenter).Fill().As(out var rewards)
                    )
                    .Grow()
            )
            .Gap(12);
        Build(
            Panel(
                    content,
                    Row(PositiveButton(out execute, TextOf<QuestText>("ReadStory"))).Aligned(Anchor.Right),
                    out windowPresenter
                )
                .Size(600)
        );
        pages = [summary, rewards];
    }

    public override void Initialize(QuestDetailModelBase detailModel)
    {
        base.Initialize(detailModel);
        if (detailModel is not QuestStoryDetailModel storyModel)
            return;
        story = storyModel;
        storyInfoTab.Initialize(storyModel.StoryInfoTabListModel);
        storyRewardInfoPresenter.Initialize(storyModel.StoryRewardInfoModel);
    }

    public override void Run()
    {
        base.Run();
        storyInfoTab.Run();
        storyRewardInfoPresenter.Run();
        if (story is null)
            return;
        story
            .StoryInfoTabListModel.TabIndex.Subscribe(index =>
            {
                for (var page = 0; page < pages.Length; page++)
                    pages[page].IsActive = page == index;
            })
            .AddTo(this);
        story.Title.Subscribe(text => title.Text = text).AddTo(this);
        story.StorySummary.Subscribe(text => storySummary.Text = text).AddTo(this);
        story.ScenePhoto.Subscribe(sprite => scenePhoto.Sprite = sprite).AddTo(this);
        story.OrderNo.Subscribe(order => part.Text = string.Format(GetText<StoryText>("PartName"), order)).AddTo(this);
    }

    protected override void OnEntityChanged(IQuestEntity newEntity)
    {
        base.OnEntityChanged(newEntity);
        storyRewardInfoPresenter.ResetScrollPosition();
    }
}

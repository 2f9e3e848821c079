using Stowmere;
using Velmar.Campaigns;
using Velmar.Networks;
using Velmar.Scroll;
using Velmar.SubTutorials;
using Velmar.Toast;

namespace Velmar.Quests.BossBattleQuest;

/// <summary>
/// The boss-battle top: a card for every open category and for the first locked one after them, and a banner to the
/// category of a running event.
/// </summary>
public sealed class BossBattleQuestTopModel(IAssetManager assetManager, IBossBattleQuestRepository questRepository)
    : SceneModelBase,
        IDisposable
{
    const float ToastTime = 2.0f;

    readonly CompositeDisposable disposable = [];

    public Sprite? Background { get; private set; }

    /// <summary>The category that the banner leads to; none when no shown category belongs to an event.</summary>
    public BossBattleQuestCategoryEntity? EventEntity { get; private set; }

    public List<ScrollItemModelBase> CategoryMenuItems { get; } = [];

    public override string SceneNameKey => SceneNameText.BossBattleQuestTop;

    public override SceneDefine BackSceneId => SceneDefine.QuestTop;

    public override SubtutorialId SubtutorialId => SubTutorialType.BossBattle;

    public override CampaignType CampaignType => CampaignType.BossQuest;

    /// <summary>The further locked categories stay out of sight until the one before them opens.</summary>
    public async Task Prepare(IAssetManager sceneAssets)
    {
        sceneAssets.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        var categories = (await questRepository.GetCategoryEntities()).ToList();
        List<BossBattleQuestCategoryEntity> shown =
        [
            .. categories.Where(category => category.IsUnlocked),
            .. categories.Where(category => !category.IsUnlocked).Take(1),
        ];
        foreach (var category in shown)
        {
            var card = new BossBattleQuestCategoryMenuItemModel(
                category,
                [.. await questRepository.GetQuestEntities(category.CategoryId)]
            );
            card.Prepare(sceneAssets);
            disposable.Add(card.OnClick.Subscribe(item => Scope.Current.Start(() => MenuItemOnClick(item))));
            CategoryMenuItems.Add(card);
        }
        EventEntity = shown.Find(category => category.EventId > 0);
    }

    public Task Run() =>
        SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );

    /// <summary>A locked card tells how it opens.</summary>
    public Task MenuItemOnClick(BossBattleQuestCategoryMenuItemModel menuItem)
    {
        if (menuItem.IsUnlocked)
            return GoToDetail(menuItem.CategoryId);
        Scope.Current.Start(() => TextToastPresenter.Create(new(menuItem.UnlockCondition, ToastTime)));
        return Task.CompletedTask;
    }

    /// <summary>The banner opens its category's detail whether or not the category is open yet.</summary>
    public Task EventBannerOnClick(int categoryId) => GoToDetail(categoryId);

    public Task GoToDetail(int categoryId) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.BossBattleQuestDetail,
            new BossBattleQuestDetailSceneData { categoryId = categoryId, questRepository = questRepository },
            isHistoryReset: false,
            LoadingTipsType.All,
            isSceneLoading: false,
            forceTransition: false,
            loadingEndAction: null,
            LoadingType.Transition
        );

    /// <summary>The detail shares the repository, so a mark that it cleared shows here without a reload.</summary>
    public void Refresh()
    {
        foreach (var card in CategoryMenuItems.OfType<BossBattleQuestCategoryMenuItemModel>())
            card.UpdateBadge();
    }

    public void Dispose() => disposable.Dispose();
}

/// <summary>A category's card: its name, its two Arvs, its difficulty and its marks.</summary>
[ReadOnlyViews]
public sealed partial class BossBattleQuestCategoryMenuItemModel : ScrollItemModelBase
{
    readonly BossBattleQuestCategoryEntity entity;
    readonly BossBattleQuestEntity[] questEntities;
    readonly ReactiveProperty<Sprite?> leftArvImage = new();
    readonly ReactiveProperty<Sprite?> rightArvImage = new();
    readonly ReactiveProperty<DisplayBadgeType> badgeType = new();
    readonly Subject<BossBattleQuestCategoryMenuItemModel> onClick = new();

    public BossBattleQuestCategoryMenuItemModel(
        BossBattleQuestCategoryEntity entity,
        BossBattleQuestEntity[] questEntities
    )
    {
        (this.entity, this.questEntities) = (entity, questEntities);
        CampaignBadge = new(CampaignType.BossQuest, new CampaignRepository());
        CampaignBadge.Update();
        UpdateBadge();
    }

    public int CategoryId => entity.CategoryId;

    public string Name => entity.Name;

    public int Difficulty => entity.Difficulty;

    public bool IsUnlocked => entity.IsUnlocked;

    public string UnlockCondition => entity.UnlockCondition;

    public Observable<BossBattleQuestCategoryMenuItemModel> OnClick => onClick;

    public CampaignBadgeModel CampaignBadge { get; }

    public void Prepare(IAssetManager assetManager)
    {
        assetManager.Load<Sprite>(entity.LeftArvImagePath, sprite => leftArvImage.Value = sprite);
        assetManager.Load<Sprite>(entity.RightArvImagePath, sprite => rightArvImage.Value = sprite);
    }

    public void Click() => onClick.OnNext(this);

    /// <summary>Cleared when no boss battle of the card is left to win, also when it has none; else the server's mark.</summary>
    public void UpdateBadge() =>
        badgeType.Value = questEntities.All(quest => quest.IsCleared)
            ? DisplayBadgeType.Clear
            : entity.DisplayBadgeType;
}

/// <summary>A category's card, its lock laid over it while no boss battle of it is open.</summary>
public sealed class BossBattleQuestCategoryMenuItemPresenter : ScrollItemPresenterBase
{
    public const int MostStars = 5;

    readonly ButtonComponent button;
    readonly Label nameText;
    readonly Image leftArvImage;
    readonly Image rightArvImage;
    readonly RectNode newBadge;
    readonly RectNode clearBadge;
    readonly Shape difficultyImage;
    readonly RectNode[] difficultyStars = new RectNode[MostStars];
    readonly RectNode campaignBadge;
    readonly BossBattleQuestCategoryBundle questCategoryBundle = SpriteTables.BossBattleQuestCategory;
    readonly RectNode lockImage;
    readonly Label unlockConditionText;
    readonly CompositeDisposable disposable = [];
    BossBattleQuestCategoryMenuItemModel? model;

    /// <summary>The shares of the card's picture that the boss and the raider span, from its left and its foot.</summary>
    const float BossWidth = 0.72f,
        RaiderLeft = 0.56f,
        RaiderHeight = 0.5f,
        RaiderFoot = 0.2f;

    /// <summary>The share of the stage's width left clear at each side, so that no claw or arm meets the card's edge.</summary>
    const float StageSide = 0.04f;

    /// <summary>Where the stage's middle stands up a taller card: a little under its middle, over the name's shade.</summary>
    const float StageMiddle = 0.45f;

    /// <summary>
    /// How far into the boss's picture its right edge fades out over the raider's, and the raider's foot, where its
    /// picture ends at its shins, and its right edge, where a broad machine's picture ends at its arm, into the card.
    /// </summary>
    const float SeamFade = 40;

    public BossBattleQuestCategoryMenuItemPresenter()
    {
        Build(
            Column(
                    Pane(
                            Surface.CardHead,
                            // The Qorv stands whole over most of the card, the raider that escorts it smaller and
                            // behind it, at its right: a boss twice a raider's size is the card's subject. The boss's
                            // picture ends on the raider's with its edge fading, with no seam between the two. Both
                            // stand on a stage of one shape, a little clear of the card's sides, which a taller card
                            // keeps about its middle rather than leaving its upper part bare.
                            Box(
                                    Box(
                                            SpriteImage(out rightArvImage, ImageFit.Contain)
                                                .Fill()
                                                .Set<Image>(image => image.Alignment = new(1, 1))
                                        )
                                        .Spanning(RaiderLeft, RaiderFoot, 1 - StageSide, RaiderFoot + RaiderHeight)
                                        .Clipped(new Insets(0, 0, SeamFade, SeamFade)),
                                    Box(
                                            SpriteImage(out leftArvImage, ImageFit.Contain)
                                                .Fill()
                                                .Set<Image>(image => image.Alignment = new(1, 1))
                                        )
                                        .Spanning(StageSide, 0, BossWidth, 1)
                                        .Clipped(new Insets(0, 0, SeamFade, 0))
                                )
                                .With(new Stage())
                                .Along(new(0.5f, StageMiddle)),
                            Pane(Surface.FootShade).Along(Anchor.Bottom).Size(height: 120),
                            Row(
                                    Tag(TextOf<QuestText>("QuestTopNew"), Theme.Crimson).As(out newBadge),
                                    Tag(TextOf<QuestText>("StageClear"), Theme.Raised).As(out clearBadge),
                                    Tag(TextOf<QuestText>("QuestTopCampaign"), Theme.Amber).As(out campaignBadge)
                                )
                                .Gap(6)
                                .At(Anchor.TopLeft, 12, -12),
                            Column(
                                    Glyph(Glyphs.Lock, Theme.Text, 48),
                                    Paragraph(out unlockConditionText, TextLook.Body).Aligned(Anchor.Center)
                                )
                                .Gap(12)
                                .Aligned(Anchor.Center)
                                .Padded(24)
                                .On(Surface.Scrim)
                                .Fill()
                                .As(out lockImage)
                        )
                        .With(new Mask { ShowsGraphic = false })
                        .Grow(),
                    Column(
                            Line(out nameText, TextLook.Title),
                            Row(
                                    Row([
                                            .. difficultyStars.Select(
                                                (_, star) =>
                                                    Glyph(Glyphs.Star, Theme.Amber, 22).As(out difficultyStars[star])
                                            ),
                                        ])
                                        .Gap(2)
                                        .Padded(new(10, 4))
                                        .On(new(Contour.Rectangle, Theme.Raised))
                                        .As(out var plate)
                                )
                                .Gap(Theme.Unit)
                        )
                        .Gap(8)
                        .Padded(new(20, 16))
                )
                .On(Surface.Card)
                .Pressable(out button, name: "button")
        );
        difficultyImage = plate.Get<Shape>()!;
    }

    protected override void OnCreate() => button.OnClick.Subscribe(this, () => model?.Click());

    public override void UpdateContent(ScrollItemModelBase item)
    {
        disposable.Clear();
        model = (BossBattleQuestCategoryMenuItemModel)item;
        Node.Name = $"Category{model.CategoryId}";
        nameText.Text = model.Name;
        disposable.Add(model.LeftArvImage.Subscribe(sprite => leftArvImage.Sprite = sprite));
        disposable.Add(model.RightArvImage.Subscribe(sprite => rightArvImage.Sprite = sprite));
        disposable.Add(
            model.BadgeType.Subscribe(badge =>
            {
                newBadge.IsActive = badge == DisplayBadgeType.New;
                clearBadge.IsActive = badge == DisplayBadgeType.Clear;
            })
        );
        disposable.Add(model.CampaignBadge.IsVisible.Subscribe(visible => campaignBadge.IsActive = visible));
        for (var star = 0; star < difficultyStars.Length; star++)
            difficultyStars[star].IsActive = star < model.Difficulty;
        difficultyImage.Color = questCategoryBundle.GetBundleData(model.Difficulty).StarLabelColor;
        lockImage.IsActive = !model.IsUnlocked;
        unlockConditionText.Text = model.UnlockCondition;
        button.ResetButton();
    }

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>The boss-battle top.</summary>
public sealed class BossBattleQuestTopScene : SceneBase<BossBattleQuestTopPresenter, BossBattleQuestTopModel>
{
    BackgroundMoviePlayerPresenter moviePlayer = null!;
    IBossBattleQuestRepository questRepository = null!;

    protected override void InitializeCore(object? sceneData)
    {
        moviePlayer = presenter.MoviePlayer;
        questRepository = new BossBattleQuestRepository(RequestFactory.Instance);
        presenter.Initialize(model = new(assetManager, questRepository));
    }

    /// <summary>The list is asked for at every visit.</summary>
    protected override async Task PrepareCore()
    {
        await questRepository.Prepare();
        await model.Prepare(assetManager);
        moviePlayer.Prepare(assetManager, Movies.MovieDefine.BossBattleQuestTop);
        await assetManager.Wait();
        presenter.Run();
    }

    public override Task FromNext()
    {
        model.Refresh();
        return base.FromNext();
    }

    public override Task FromNext(object fromData)
    {
        model.Refresh();
        return base.FromNext(fromData);
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        moviePlayer.Play();
    }
}

/// <summary>
/// The room of a boss card's machines: as tall as the card's picture at 16:9 is for its width, or the whole picture
/// where that is less, so that the machines keep their size and place on a taller card.
/// </summary>
sealed class Stage : RectComponent, ILayoutContent
{
    /// <summary>The height of a 16:9 card's picture for its width.</summary>
    const float HeightPerWidth = 1.04f;

    public float Measure(Axis axis) =>
        axis == Axis.Horizontal ? 0
        : Node.Parent is RectNode room ? MathF.Min(Node.Rect.Width * HeightPerWidth, room.Rect.Height)
        : 0;
}

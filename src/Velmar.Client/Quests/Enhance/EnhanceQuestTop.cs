/*
 * Runs the enhance quest top screen, from reading the quest types to opening the chosen one. The
 * scene creates the model, whose constructor turns each master row into an entity with its lock
 * state and then into a card model. The scene next loads the pictures and waits for them, and only
 * then runs the presenter, which has the type list build a card view for each card model. Pressing
 * a card goes through its model, which either loads the select scene or shows the unlock condition
 * as a toast.
 */
using Stowmere;
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Scroll;
using Velmar.SubTutorials;
using Velmar.Toast;

namespace Velmar.EnhanceQuests;

/// <summary>The kinds of enhance quest, by their type ids.</summary>
public enum EnhanceQuestType
{
    EnhanceItem = 1,
    GameCoin = 2,
    EpiphanyItem = 3,
}

/// <summary>A kind of enhance quest, and whether the player has opened it.</summary>
public sealed class EnhanceQuestTypeEntity(int id, bool isUnlock, string unlockText)
{
    public int Id { get; } = id;

    public bool IsUnlock { get; } = isUnlock;

    public string UnlockText { get; } = unlockText;

    /// <summary>The card reads the running campaigns itself.</summary>
    public bool IsCampaign { get; } = false;
}

/// <summary>The types of enhance quest, each with its lock, in ascending type id.</summary>
public sealed class EnhanceQuestTopRepository
{
    /// <summary>
    /// Nothing is sorted here: an entity takes the position its row has in the table's All.
    /// </summary>
    public EnhanceQuestTypeEntity[] GetEnhanceQuestType()
    {
        var types = DatabaseManager.Instance.EnhanceQuestTypeMasterTable;
        var entities = new EnhanceQuestTypeEntity[types.Count];
        foreach (var (index, type) in types.All.Index())
        {
            // One unlock id yields both the flag and the condition text, so an open type carries a
            // text too.
            var unlockId = EnhanceQuestDefine.GetQuestTypeUnlockId(type.TypeId);
            entities[index] = new(
                type.TypeId,
                UserDataCache.Instance.UserData.IsUnlockContents(unlockId),
                UnlockUtility.CreateUnlockEntity(unlockId).GetUnlockCondition()
            );
        }
        return entities;
    }
}

/// <summary>The enhance quest top: a card for each type, over the screen's picture.</summary>
public sealed class EnhanceQuestTopModel : SceneModelBase
{
    readonly List<EnhanceQuestTopButtonModel> scrollItemModels;
    readonly ReactiveProperty<Sprite?> bacgroundImage = new();
    readonly IAssetManager assetManager;
    readonly EnhanceQuestTopRepository repository = new();

    public EnhanceQuestTopModel(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        // The lock states are read once, while the model is built. A type unlocked later shows as
        // open only in a new model.
        scrollItemModels =
        [
            .. repository.GetEnhanceQuestType().Select(entity => new EnhanceQuestTopButtonModel(entity)),
        ];
    }

    public override string SceneNameKey => SceneNameText.EnhanceQuest;

    public override SubtutorialId SubtutorialId => SubTutorialType.EnhanceQuest;

    public override CampaignType CampaignType => CampaignType.EnhanceQuest;

    public override SceneDefine BackSceneId => SceneDefine.QuestTop;

    /// <summary>
    /// Each read gives a new array over the same card models, so reordering the array leaves the
    /// model's own list as it was.
    /// </summary>
    public EnhanceQuestTopButtonModel[] ScrollItemModels => [.. scrollItemModels];

    public ReadOnlyReactiveProperty<Sprite?> BacgroundImage => bacgroundImage;

    /// <summary>
    /// Only requests the sprites. Each callback fills its property when the picture arrives, and
    /// the scene waits for the asset manager afterwards.
    /// </summary>
    public void Prepare(IAssetManager assetManager)
    {
        foreach (var row in scrollItemModels)
            row.Prepare(assetManager);
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => bacgroundImage.Value = sprite);
    }

    /// <summary>The help pages open by themselves on the first visit.</summary>
    public async Task Run(CancellationToken cancellationToken) =>
        await SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );
}

/// <summary>A type's card: its picture, name and description, its lock and its campaign.</summary>
public sealed class EnhanceQuestTopButtonModel : ScrollItemModelBase
{
    public string QuestTypeName { get; }

    public string Description { get; }

    public bool IsUnlock { get; }

    public bool ShouldShowUnlockLabel => !IsUnlock;

    public bool IsCampaign { get; }

    public string UnlockText { get; }

    public CampaignBadgeModel CampaignBadgeModel { get; }

    readonly ReactiveProperty<Sprite?> topImage = new();
    readonly EnhanceQuestTypeEntity entity;
    readonly int questType;

    /// <exception cref="KeyNotFoundException">The type has no master row.</exception>
    public EnhanceQuestTopButtonModel(EnhanceQuestTypeEntity entity)
    {
        this.entity = entity;
        questType = entity.Id;
        var row = DatabaseManager.Instance.EnhanceQuestTypeMasterTable.FindByTypeId(questType);
        QuestTypeName = GetText<EnhanceQuestText>(row.NameKey);
        // The description's key is the name's key with a suffix: a NameKey of "Coin" would look up
        // "CoinDetail". Both texts must exist for every type.
        Description = GetText<EnhanceQuestText>(row.NameKey + "Detail");
        (IsUnlock, UnlockText, IsCampaign) = (entity.IsUnlock, entity.UnlockText, entity.IsCampaign);
        // Each card has its own badge, but all ask for the same campaign type, so the badge does
        // not tell one quest type from another. It is updated once, here.
        CampaignBadgeModel = new(CampaignType.EnhanceQuest, new CampaignRepository());
        CampaignBadgeModel.Update();
    }

    public ReadOnlyReactiveProperty<Sprite?> TopImage => topImage;

    public int QuestType => questType;

    /// <summary>
    /// The type id is padded to two digits, so type 2 loads "quest_02" and type 12 would load
    /// "quest_12". A new type needs a picture named to match.
    /// </summary>
    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "2D/Quests/EnhanceQuests/quest_{0:D2}",
                questType
            ),
            sprite => topImage.Value = sprite
        );

    /// <summary>An open type leads to its quests; a locked one says what opens it.</summary>
    public async Task Select()
    {
        if (IsUnlock)
            await Transition();
        else
            Scope.Current.Start(() => TextToastPresenter.Create(new TextToastModel(UnlockText, 2.0f)));
    }

    /// <summary>A type of one category opens on that category's quests.</summary>
    public Task Transition()
    {
        var categories = DatabaseManager
            .Instance.EnhanceQuestCategoryMasterTable.All.Where(category => category.TypeId == questType)
            .ToList();
        // With a single category, say id 7, the select scene is told to show 7 first. With none or
        // several it gets −1, no particular category. The quest id passed below is −1 in either
        // case.
        var first = categories.Count == 1 ? categories[0].CategoryId : -1;
        return TransitionInstructor.Instance.LoadScene(
            SceneDefine.EnhanceQuestSelect,
            EnhanceQuestSelectSceneData.Create(questType, first, -1),
            isHistoryReset: false,
            LoadingTipsType.All,
            isSceneLoading: false,
            forceTransition: false,
            loadingEndAction: null,
            LoadingType.Transition,
            isHideScenes: true
        );
    }
}

/// <summary>A type's card.</summary>
public sealed partial class EnhanceQuestTopButtonPresenter : ScrollItemPresenterBase
{
    readonly ButtonComponent button;
    readonly Image topImage;
    readonly Label typeNameText;
    readonly Label descriptionText;
    readonly Label unlockText;
    readonly RectNode unlockLabel;
    readonly RectNode campaignLabel;
    EnhanceQuestTopButtonModel? model;
    /// <summary>
    /// Holds the subscriptions to the current item only; they are dropped whenever the content
    /// changes.
    /// </summary>
    readonly CompositeDisposable disposable = [];

    /// <summary>
    /// The handler reads the model field at the moment of the click, so UpdateContent can change
    /// the item without subscribing again.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        button.OnClick.Subscribe(this, () => Scope.Current.Start(() => model?.Select()));
    }

    /// <summary>
    /// The old subscriptions are cleared before the null check, so the previous item's late picture
    /// cannot land on this card. An item of another type also counts as null, and the texts already
    /// set then stay.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase item)
    {
        model = item as EnhanceQuestTopButtonModel;
        disposable.Clear();
        if (model is null)
            return;
        model.TopImage.Subscribe(sprite => topImage.Sprite = sprite).AddTo(disposable);
        typeNameText.Text = model.QuestTypeName;
        descriptionText.Text = model.Description;
        unlockLabel.IsActive = model.ShouldShowUnlockLabel;
        unlockText.Text = model.UnlockText;
        // The badge follows its own model, unlike the lock, which is set once for each item.
        model.CampaignBadgeModel.IsVisible.Subscribe(campaignLabel.SetActive).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>The cards side by side, the last type first, dragged or paged a card at a time.</summary>
public sealed partial class EnhanceQuestTypeListPresenter : RectComponent
{
    readonly ScrollArea scrollView;
    readonly ButtonComponent nextPage;
    readonly ButtonComponent previousPage;
    EnhanceQuestTopModel model = null!;
    /// <summary>
    /// The card's width and the gap; together they make one paging step.
    /// </summary>
    float cellSize;
    float space;

    public void Initialize(EnhanceQuestTopModel topModel)
    {
        model = topModel;
        cellSize = CardWidth;
        space = CardGap;
    }

    /// <summary>
    /// Needs Initialize first, and should run once, since each call appends a full set of cards.
    /// Types 1, 2, 3 are laid out as 3, 2, 1 from the left.
    /// </summary>
    public void Run()
    {
        foreach (var row in model.ScrollItemModels.Reverse())
        {
            var cell = new EnhanceQuestTopButtonPresenter();
            // A taller screen lengthens the cards' pictures.
            scrollView.Content.AddChild(Box(cell.Node).Size(width: CardWidth).TallerOnTallScreens(CardHeight, 0.5f));
            // The click is subscribed before the card gets its content, and both follow the cell's
            // joining the row.
            cell.Initialize();
            cell.UpdateContent(row);
        }
        nextPage.OnClick.Subscribe(this, NextPage);
        previousPage.OnClick.Subscribe(this, PreviousPage);
    }

    /// <summary>
    /// Moves the row left by 360 + 20 = 380, bringing in the card on the right.
    /// </summary>
    public void NextPage() => Page(-(cellSize + space));

    /// <summary>
    /// The same 380 to the right, bringing in the card on the left.
    /// </summary>
    public void PreviousPage() => Page(cellSize + space);

    /// <summary>From where the row stands, a card and its gap; past either end the row moves on.</summary>
    void Page(float by) =>
        scrollView.Content.SlideXTo(scrollView.Content.AnchoredPosition.X + by, 0.3f).SetEase(Ease.OutCubic);
}

/// <summary>The enhance quest top, which the quest top opens without scene data.</summary>
public sealed class EnhanceQuestTopScene : SceneBase<EnhanceQuestTopPresenter, EnhanceQuestTopModel>
{
    /// <summary>
    /// The model is stored and handed to the presenter in one step, as PrepareCore uses it next.
    /// </summary>
    protected override void InitializeCore(object? sceneData) =>
        presenter.Initialize(model = new EnhanceQuestTopModel(assetManager));

    /// <summary>
    /// The loads must be requested before the wait, or there would be nothing to wait for.
    /// </summary>
    protected override async Task PrepareCore()
    {
        model.Prepare(assetManager);
        await assetManager.Wait();
    }

    /// <summary>
    /// The cards are built here, once the model has been prepared.
    /// </summary>
    public override void FromPrevious() => presenter.Run();
}

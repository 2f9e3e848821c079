/*
 * Holds the models and presenters of the lists in which a player picks an enhance-quest category
 * and then a quest. Item models copy counts and locks when they are made, so changed figures need
 * new rows. A press goes from an item presenter's button to its model, which reports it only when
 * open, and the list model passes it on with the category or quest id. In the other direction,
 * UpdateContents or UpdateContent publishes rows through a reactive property, and the list
 * presenter hands them to its ScrollView, which binds them to item presenters.
 */
using Stowmere;
using Velmar.Bundles;
using Velmar.Database;
using Velmar.EnhanceQuests;
using Velmar.Lock;
using Velmar.Quests.StageSelects;
using Velmar.Scroll;
using Velmar.Toast;

namespace Velmar.Quests;

/// <summary>A category's card: its icon and name, its battles of the day against its limit, and its type's lock.</summary>
public sealed class EnhanceQuestCategoryItemModel : ScrollItemModelBase
{
    public int Index { get; }

    readonly Subject<Unit> onSelect = new();

    public string CategoryName { get; }

    /// <summary>
    /// Read once in the constructor: after a battle or a refill the card has to be made anew to
    /// show the new count.
    /// </summary>
    public int PlayCount { get; }

    public int PlayLimitCount { get; }

    public bool IsUnlocked { get; }

    /// <summary>
    /// Null until Prepare's load has called back. It is reactive so that a card already on screen
    /// picks up its icon when it arrives.
    /// </summary>
    readonly ReactiveProperty<Sprite?> iconImage = new();

    public string UnlockCondition { get; }

    readonly int categoryId;
    readonly LockPopupModel lockPopupModel;

    public EnhanceQuestCategoryItemModel(
        IEnhanceQuestRepository repository,
        EnhanceQuestCategoryEntity categoryEntity,
        int index
    )
    {
        Index = index;
        categoryId = categoryEntity.CategoryId;
        CategoryName = categoryEntity.CategoryName;
        PlayCount = repository.StageRepository.GetPlayableBattleCount(categoryId);
        PlayLimitCount = categoryEntity.DayLimitCount;
        // The lock comes from the category's type, through UnlockTarget, so categories of one type
        // open together.
        lockPopupModel = UnlockUtility.CreateLockPopupModel(categoryEntity.UnlockTarget);
        (IsUnlocked, UnlockCondition) = (lockPopupModel.IsUnlocked, lockPopupModel.Condition);
    }

    public Observable<Unit> OnSelect => onSelect;

    public ReadOnlyReactiveProperty<Sprite?> IconImage => iconImage;

    public int CategoryId => categoryId;

    /// <summary>
    /// The id is padded to three digits, so category 11 loads the icon whose name ends in 011. The
    /// invariant culture keeps the path the same whatever the device's language.
    /// </summary>
    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "2D/Quests/EnhanceQuests/Category/enhance_quest_category_icon_{0:000}",
                categoryId
            ),
            sprite => iconImage.Value = sprite
        );

    /// <summary>
    /// A locked card does not raise onSelect; it plays the lock's popup instead, started without
    /// waiting for it to end.
    /// </summary>
    public void Select()
    {
        if (IsUnlocked)
            onSelect.OnNext(Unit.Default);
        else
            Scope.Current.Start(() => lockPopupModel.PerformanceLockCondition());
    }
}

/// <summary>What a choice of a category reports: its card, its id, and the quest to show (−1: the first).</summary>
public readonly struct EnhanceQuestCategorySelectData(int index, int categoryId, int questId)
{
    readonly int index = index;
    readonly int categoryId = categoryId;
    /// <summary>
    /// A default value of this struct holds 0 here, not −1, so the mark for the first quest exists
    /// only when it is passed in.
    /// </summary>
    readonly int questId = questId;

    public int Index => index;

    public int CategoryId => categoryId;

    public int QuestId => questId;
}

/// <summary>The cards of the categories of one type; only open ones report a choice.</summary>
public sealed class EnhanceQuestCategoryListModel(IEnhanceQuestRepository repository) : IDisposable
{
    readonly Subject<EnhanceQuestCategorySelectData> onSelect = new();
    /// <summary>
    /// Starts as true, so the cards show first, whereas the quest list starts switched off.
    /// </summary>
    readonly ReactiveProperty<bool> isActive = new(true);
    readonly ReactiveProperty<IReadOnlyList<EnhanceQuestCategoryItemModel>> categoryModels = new([]);
    readonly IEnhanceQuestRepository repository = repository;
    /// <summary>
    /// Holds the subscriptions to the current rows alone; the list's own subjects are disposed
    /// separately.
    /// </summary>
    readonly CompositeDisposable disposable = [];

    public Observable<EnhanceQuestCategorySelectData> OnSelect => onSelect;

    public ReadOnlyReactiveProperty<bool> IsActive => isActive;

    public ReadOnlyReactiveProperty<IReadOnlyList<EnhanceQuestCategoryItemModel>> CategoryItemModels => categoryModels;

    public int Count => categoryModels.Value.Count;

    public void UpdateContents(EnhanceQuestCategoryItemModel[] rows)
    {
        // Without this, rows of an earlier call would go on reporting choices with their old
        // indexes.
        disposable.Clear();
        foreach (var row in rows.Where(row => row.IsUnlocked))
            row.OnSelect.Subscribe(_ => onSelect.OnNext(new(row.Index, row.CategoryId, -1))).AddTo(disposable);
        // Published last, so that the rows already report presses when the view receives them.
        categoryModels.Value = rows;
    }

    /// <summary>Reports the card of the category whatever its lock; nothing for a category that no card has.</summary>
    public void Select(int categoryId, int questId)
    {
        // Take(1) keeps a repeated category id from being reported twice, and an unknown id leaves
        // the loop without a step. Unlike a press, this path can carry a particular quest id.
        foreach (var row in categoryModels.Value.Where(row => row.CategoryId == categoryId).Take(1))
            onSelect.OnNext(new(row.Index, categoryId, questId));
    }

    public void SetActive(bool active) => isActive.Value = active;

    /// <summary>
    /// Looks only at how many cards are open, not at which one is shown: with two of three open
    /// both directions are offered, with a single open one neither is.
    /// </summary>
    public bool HasPrevious() => categoryModels.Value.Count(row => row.IsUnlocked) > 1;

    public bool HasNext() => HasPrevious();

    public void Dispose() => Disposable.Dispose(onSelect, isActive, categoryModels, disposable);
}

/// <summary>A quest's row: its boss, name, recommended attribute and power, missions, marks and battles of the day.</summary>
public sealed class EnhanceQuestScrollItemModel : ScrollItemModelBase
{
    readonly Subject<Unit> onSelect = new();

    /// <summary>
    /// Taken from the entity's IsUnlocked, which also covers cleared quests. The entity's own
    /// IsUnlock is true only for quests that are open but not yet cleared, so using it would lock
    /// the cleared ones.
    /// </summary>
    public bool IsUnlock { get; }

    public int PlayCount { get; }

    public int PlayLimit { get; }

    public StageMissionIconModel StageMissionIconModel { get; }

    /// <summary>
    /// A plain property that the presenter reads once per binding, so the load has to be finished
    /// before the row is bound for the picture to appear.
    /// </summary>
    public Sprite? ArvImage { get; private set; }

    readonly int categoryId;
    readonly int questId;
    readonly EnhanceQuestEntity entity;
    readonly string unlockCondition;
    /// <summary>
    /// Changing this notifies nobody; the presenter compares it on each update.
    /// </summary>
    bool isSelected;

    public EnhanceQuestScrollItemModel(IEnhanceQuestRepository repository, EnhanceQuestEntity entity, int questType)
    {
        this.entity = entity;
        (categoryId, questId, IsUnlock) = (entity.CategoryId, entity.QuestId, entity.IsUnlocked);
        // Battles are counted per category, so rows of the same category show the same count and
        // limit.
        PlayCount = repository.StageRepository.GetPlayableBattleCount(categoryId);
        PlayLimit = repository.GetDayLimitPlayCount(categoryId);
        unlockCondition = EnhanceQuestFactory.UnlockConditionOf(questId);
        StageMissionIconModel = new([.. entity.Missions.Select(mission => mission.IsComplete)]);
    }

    public Observable<Unit> OnSelect => onSelect;

    public int CategoryId => categoryId;

    public int QuestId => questId;

    public string StageName => entity.QuestName;

    public bool IsClear => entity.IsCleared;

    public int RecommendCombatPower => entity.RecommendCombatPower;

    public AttributeType Attribute => (AttributeType)entity.RecommendAttribute;

    public bool IsAppearanceBoss => entity.IsAppearanceBoss;

    public string UnlockCondition => unlockCondition;

    public bool IsSelected => isSelected;

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(entity.ArvImagePath, sprite => ArvImage = sprite);

    /// <summary>
    /// An open row only reports the press here; marking it as selected is left to the list model. A
    /// locked row shows its unlock condition as a toast.
    /// </summary>
    public void Click()
    {
        if (IsUnlock)
            onSelect.OnNext(Unit.Default);
        else
            OpenUnlockConditionToast();
    }

    public void SetSelected(bool selected) => isSelected = selected;

    public void OpenUnlockConditionToast() =>
        Scope.Current.Start(() => TextToastPresenter.Create(new TextToastModel(UnlockCondition, 2)));
}

/// <summary>The quests of one category, in their numbers' order; a chosen open row is the only one selected.</summary>
[ReadOnlyViews]
public sealed partial class EnhanceQuestListModel(IEnhanceQuestRepository repository, int categoryId) : IDisposable
{
    public int CategoryId { get; } = categoryId;

    readonly ReactiveProperty<bool> isActive = new(false);
    readonly Subject<int> onSelect = new();
    readonly ReactiveProperty<IReadOnlyList<EnhanceQuestScrollItemModel>> scrollItemModels = new([]);
    readonly IEnhanceQuestRepository repository = repository;
    readonly CompositeDisposable disposable = [];

    public Observable<int> OnSelect => onSelect;

    /// <summary>A quest that the server sent nothing of has no entity, and no row.</summary>
    public EnhanceQuestScrollItemModel[] CreateContents(IEnumerable<EnhanceQuestEntity> questEntities)
    {
        // This already cuts the rows on screen off from onSelect, so the result has to be passed
        // to UpdateContent before presses are reported again.
        disposable.Clear();
        var entities = questEntities.ToList();
        // The second sort is stable, so the quest number decides and the id only breaks ties:
        // quests 3, 5 and 7 with numbers 2, 2 and 1 come out as 7, 3, 5. Swapping the two calls
        // would order by id instead.
        return
        [
            .. from quest in DatabaseManager
                .Instance.EnhanceQuestQuestMasterTable.All.Where(quest => quest.CategoryId == CategoryId)
                .OrderBy(quest => quest.QuestId)
                .OrderBy(quest => quest.QuestNumber)
            let entity = entities.Find(entity => entity.CategoryId == CategoryId && entity.QuestId == quest.QuestId)
            where entity is not null
            select new EnhanceQuestScrollItemModel(repository, entity, repository.QuestType),
        ];
    }

    public void UpdateContent(IReadOnlyList<EnhanceQuestScrollItemModel> rows)
    {
        disposable.Clear();
        foreach (var row in rows)
            row.OnSelect.Subscribe(_ =>
                {
                    // Listeners run before the selection moves, so during this call the old row is
                    // still marked.
                    onSelect.OnNext(row.QuestId);
                    // Reads the rows current at this moment, not those of the subscription, so
                    // rows that a listener has just replaced are marked correctly.
                    SetSelectedInEnhanceQuestScrollItemModels(scrollItemModels.Value, row.QuestId);
                })
                .AddTo(disposable);
        scrollItemModels.Value = rows;
    }

    /// <summary>
    /// Sets every row it is given, which clears the former choice as well; an id that no row has
    /// leaves none selected.
    /// </summary>
    public static void SetSelectedInEnhanceQuestScrollItemModels(
        IEnumerable<EnhanceQuestScrollItemModel> rows,
        int questId
    )
    {
        foreach (var row in rows)
            row.SetSelected(row.QuestId == questId);
    }

    public void SetActive(bool active) => isActive.Value = active;

    public void Dispose() => Disposable.Dispose(isActive, onSelect, scrollItemModels, disposable);
}

/// <summary>A category's card.</summary>
public sealed partial class EnhanceQuestCategoryItemPresenter : ScrollItemPresenterBase
{
    readonly Label categoryName;
    readonly Image icon;
    readonly Label playCount;
    readonly Label playLimitCount;
    readonly ButtonComponent buttonComponent;
    readonly Shape gradation;
    readonly RectNode lockView;
    readonly Label unlockCondition;

    /// <summary>The colour that each category's card fades to; a category without one fades to nothing.</summary>
    readonly EnhanceQuestCategoryBundle categoryBundle = new(
        Gradation(11, new(0.30f, 0.55f, 0.85f, 0.55f)),
        Gradation(12, new(0.35f, 0.75f, 0.45f, 0.55f)),
        Gradation(13, new(0.80f, 0.55f, 0.25f, 0.55f)),
        Gradation(21, new(0.90f, 0.75f, 0.25f, 0.55f)),
        Gradation(31, new(0.65f, 0.40f, 0.85f, 0.55f))
    );

    /// <summary>
    /// Null before the first binding and after an item of another type.
    /// </summary>
    EnhanceQuestCategoryItemModel? model;
    readonly CompositeDisposable disposable = [];

    static EnhanceQuestCategoryBundle.CategoryData Gradation(int categoryId, Color color) =>
        new(categoryId) { GradationColor = color };

    public override void Initialize()
    {
        base.Initialize();
        // Subscribed once for the presenter's life and reading the model at the press, so a card
        // bound to another category reports the right one without a new subscription.
        buttonComponent.OnClick.Subscribe(this, () => model?.Select());
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        model = item as EnhanceQuestCategoryItemModel;
        // Comes before the null check so that a rebound card stops following the former model's
        // icon in either case.
        disposable.Clear();
        if (model is null)
            return;
        playCount.Text = Formats.Count(model.PlayCount);
        playLimitCount.Text = Formats.Count(model.PlayLimitCount);
        gradation.Color = categoryBundle.TryGetData(model.CategoryId, out var entry)
            ? entry.GradationColor
            : new(0, 0, 0, 0);
        // The subscription delivers the current value at once, so an icon not yet loaded clears
        // the former category's sprite.
        model.IconImage.Subscribe(sprite => icon.Sprite = sprite).AddTo(disposable);
        categoryName.Text = model.CategoryName;
        lockView.IsActive = !model.IsUnlocked;
        unlockCondition.Text = model.UnlockCondition;
    }

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>The category cards; switched off, they are faded out at once and do not react to a touch.</summary>
public sealed partial class EnhanceQuestCategoryListPresenter : RectComponent
{
    readonly ScrollView scrollView;
    readonly CanvasGroup canvasGroup;
    EnhanceQuestCategoryListModel model = null!;

    public void Initialize(EnhanceQuestCategoryListModel listModel)
    {
        model = listModel;
        model
            .IsActive.Subscribe(active =>
            {
                // Alpha alone would leave invisible cards open to touches, so both are switched
                // together.
                canvasGroup.IsInteractable = active;
                canvasGroup.Alpha = active ? 1 : 0;
            })
            .AddTo(this);
        model.CategoryItemModels.Subscribe(rows => scrollView.UpdateContents([.. rows])).AddTo(this);
    }
}

/// <summary>A quest's row.</summary>
public sealed partial class EnhanceQuestScrollItemPresenter : ScrollItemPresenterBase
{
    readonly StageMissionIconPresenter missionIconPresenter;
    readonly RectNode lockLabel;
    readonly RectNode clearLabel;
    readonly Label recommendCombatPower;
    readonly AtlasImage attributeIcon;
    readonly Shape attributeBackground;
    readonly Image arvImage;
    readonly Label stageName;
    readonly ButtonComponent button;
    readonly Label playCount;
    readonly Label unlockCondition;
    readonly AttributeBundle attributeBundle = SpriteTables.Attribute;
    readonly QuestReleaseEffectGroup questReleaseEffectGroup;
    readonly RectNode bossBackground;
    readonly RectNode bossIcon;
    readonly RectNode selectedNode;
    readonly RectNode body;
    readonly RectNode pictureSlot;
    readonly RectNode columns;
    readonly CompositeDisposable disposable = [];
    EnhanceQuestScrollItemModel? model;
    /// <summary>
    /// The selection last drawn; null means that nothing has been drawn for the current model,
    /// which makes ShowSelected do its work.
    /// </summary>
    bool? shownSelected;

    /// <summary>The room before a row's picture and between it and the names, and the picture's side.</summary>
    const float Lead = 16,
        PictureSide = 80;

    /// <summary>The scale that an unchosen row is drawn at, which the list's width is laid out for.</summary>
    public const float NormalScale = 0.87f;

    public Vector3 normalScale { get; set; } = new(NormalScale, NormalScale, 1);

    public Vector3 selectedScale { get; set; } = new(1.02f, 1.02f, 1);

    public override void Initialize()
    {
        base.Initialize();
        button.OnClick.Subscribe(this, () => model?.Click());
    }

    public override void UpdateContent(ScrollItemModelBase item)
    {
        model = item as EnhanceQuestScrollItemModel;
        disposable.Clear();
        if (model is null)
            return;
        missionIconPresenter.Initialize(model.StageMissionIconModel);
        // Run draws the mission marks from the model that Initialize has just stored, so the two
        // calls keep this order.
        missionIconPresenter.Run();
        var attribute = attributeBundle.GetBundleData(model.Attribute);
        attributeIcon.Sprite = attribute.AttributeIconSmall;
        attributeBackground.Color = attribute.BackGroundColor;
        arvImage.Sprite = model.ArvImage;
        lockLabel.IsActive = !model.IsUnlock;
        clearLabel.IsActive = model.IsClear;
        unlockCondition.Text = model.UnlockCondition;
        stageName.Text = model.StageName;
        recommendCombatPower.Text = Formats.Count(model.RecommendCombatPower);
        playCount.Text = string.Format("{0}/{1}", model.PlayCount, model.PlayLimit);
        // A row may be rebound while its opening effect is showing; switching it off keeps it from
        // appearing on another quest.
        questReleaseEffectGroup.EffectParent.IsActive = false;
        bossBackground.IsActive = model.IsAppearanceBoss;
        bossIcon.IsActive = model.IsAppearanceBoss;
        shownSelected = null;
        // Called at once so that the row is not drawn with the former model's scale until the next
        // update.
        ShowSelected();
    }

    protected override void OnUpdate() => ShowSelected();

    /// <summary>Follows the row's selection, which its list changes without a word.</summary>
    void ShowSelected()
    {
        if (model is null || shownSelected == model.IsSelected)
            return;
        shownSelected = model.IsSelected;
        var scale = model.IsSelected ? selectedScale : normalScale;
        body.LocalScale = scale;
        selectedNode.IsActive = model.IsSelected;
        // The share is 1 for a normal row and 0.87 / 1.02, about 0.853, for a selected one.
        KeepColumns(normalScale.X / scale.X);
    }

    /// <summary>
    /// Lays a row out so that, drawn at its scale, its right edge, its names and its counts stand where every other
    /// row's do: narrower by the share that its scale is larger, with the room before the names and after the counts
    /// given up in step. Only the height shows that a chosen row is drawn larger.
    /// </summary>
    void KeepColumns(float share)
    {
        // A selected row of width W is cut to 0.853 W and drawn at 1.02, which gives 0.87 W, the
        // same as a normal row.
        body.AnchorMax = new(share, 1);
        var lead = 2 * Lead + PictureSide;
        // Names begin after 16 + slot + 16. Normally that is 112, drawn at 97.4; selected, the
        // slot shrinks from 80 to about 63.5, and 95.5 × 1.02 is again 97.4.
        pictureSlot.Width = lead * share - 2 * Lead;
        columns.Padded(new(Lead, 8, Theme.Margin * share, 8));
    }

    /// <summary>The opening of a quest that has just become playable; it ends on the first frame after the fade.</summary>
    public async Task PlayQuestReleaseEffectAsync()
    {
        var effect = questReleaseEffectGroup;
        // Nothing plays on a row that shows no lock or whose effect is already running.
        if (!lockLabel.IsActive || effect.EffectParent.IsActive)
            return;
        effect.EffectParent.IsActive = true;
        (effect.EffectFrameGroup.Alpha, effect.EffectBoxGroup.Alpha) = (0, 0);
        var done = false;
        // The frame is full at 0.375 seconds and the box at 0.225 + 0.525 = 0.75. Only then is the
        // lock hidden, under the cover of both, and they fade out together until 1.5 seconds. This
        // changes the view alone: a new binding takes the lock from the model again.
        var sequence = new Sequence()
            .Insert(0, effect.EffectFrameGroup.FadeTo(1, 0.375f))
            .Insert(0.225f, effect.EffectBoxGroup.FadeTo(1, 0.525f))
            .AppendCallback(() => lockLabel.IsActive = false)
            .Append(effect.EffectFrameGroup.FadeTo(0, 0.75f))
            .Join(effect.EffectBoxGroup.FadeTo(0, 0.75f));
        sequence.Completed = () =>
        {
            effect.EffectParent.IsActive = false;
            done = true;
        };
        // The token ends the wait if the row is destroyed before the sequence completes.
        await Wait.Until(() => done, DestroyToken);
        await Wait.NextFrame(DestroyToken);
    }

    protected override void OnDestroy() => disposable.Dispose();

    /// <summary>The opening effect's frame and box, faded apart.</summary>
    public sealed record QuestReleaseEffectGroup(
        RectNode EffectParent,
        CanvasGroup EffectFrameGroup,
        CanvasGroup EffectBoxGroup
    );
}

/// <summary>The quest rows of one category; shown only while its category is.</summary>
public sealed partial class EnhanceQuestListPresenter : RectComponent
{
    readonly ScrollView scrollView;
    EnhanceQuestListModel? model;

    /// <summary>
    /// Only stores the model; Run has to follow, and fails if it is called first.
    /// </summary>
    public void Initialize(EnhanceQuestListModel listModel) => model = listModel;

    public void Run()
    {
        model!.IsActive.Subscribe(active => Node.IsActive = active).AddTo(this);
        model.ScrollItemModels.Subscribe(rows => scrollView.UpdateContents([.. rows])).AddTo(this);
    }

    /// <summary>
    /// This presenter owns its list model and disposes it, which the category list's presenter does
    /// not do.
    /// </summary>
    protected override void OnDestroy() => model?.Dispose();
}

/*
 * Keeps the shown page, the selected attribute and the cards of a deck list, and rebuilds the
 * cards when a deck or the attribute changes. The constructor builds the first pages and then
 * binds the page indicator, currentIndex and the attribute choice. A new attribute leads to
 * UpdateDeckList, which reads from the repository, while a changed deck goes out on onReload and
 * returns to Reload. Both share editDeckData: while set it takes precedence over the stored deck
 * for power and card access, and a change of page or attribute drops it. Pages count from 0, deck
 * numbers from 1.
 */
using Stowmere;
using Velmar.ArvDetails;
using Velmar.Saves;
using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>
/// Pages through the decks of a repository. A change goes round by the screen: it is saved, announced on
/// <see cref="OnReload"/>, and comes back as <see cref="Reload"/>.
/// </summary>
[ReadOnlyViews]
public sealed partial class DeckListModel : IDeckListModel
{
    const float UnderPowerRatio = 0.75f;
    static readonly TimeSpan switchPause = TimeSpan.FromMilliseconds(400);

    /// <summary>Whether the last reload had a deck.</summary>
    public bool IsEdit { get; private set; }

    readonly Subject<Unit> onBack = new();
    readonly ReactiveProperty<int> currentIndex;
    readonly Subject<DeckData?> onReload = new();
    readonly Subject<ScrollItemModelBase[]> onUpdateList = new();
    readonly ReactiveProperty<int> sumCombatPower = new();
    readonly ReactiveProperty<DeckBattleType> deckBattleType = new();
    readonly ReactiveProperty<bool> isViewSkillIcon = new();
    readonly ReactiveProperty<bool> canEdit = new();
    readonly ReactiveProperty<bool> canReset = new(true);
    readonly ReactiveProperty<bool> canClick = new(true);
    DeckListScrollItemModel[] pages = [];

    public ScrollItemModelBase[] DeckListScrollItemModel => pages;

    public ArvSkillEffectsModel SkillEffectModel { get; } = new();

    public ScrollViewIndexListModel IndexListModel { get; }

    /// <summary>
    /// Despite its name this is the choice among the lists, not an instance of the class
    /// DeckAttributeTypeModel.
    /// </summary>
    public IDeckSelectAttributeListModel DeckAttributeTypeModel { get; }

    readonly IAssetManager assetManager;
    readonly IDeckRepository repository;
    readonly IIconRepository arvIconRepository;
    readonly IIconRepository pilotIconRepository;
    readonly IFileDirector fileDirector;

    /// <summary>The bindings and what the cards are answered by; a reload ends them all and binds afresh.</summary>
    readonly CompositeDisposable disposable = Scope.Current.Own(new CompositeDisposable());
    readonly int recommendCombatPower;

    /// <summary>The deck of the last reload. It stands in for the repository's until the player leaves its page.</summary>
    DeckData? editDeckData;
    readonly BattleDeckSaveData battleDeckSaveData;
    readonly SkillIconBundle skillIconBundle;

    /// <summary>The pause after a change of slot, which ends with the screen that made the list.</summary>
    readonly SerialDisposable clickPause = Scope.Current.Own(new SerialDisposable());
    readonly DeckPageFactory pageFactory;

    public DeckListModel(
        IDeckRepository repository,
        IIconRepository arvIconRepository,
        IIconRepository pilotIconRepository,
        IAssetManager assetManager,
        IFileDirector fileDirector,
        int firstViewIndex,
        IDeckSelectAttributeListModel deckAttributeTypeModel,
        SkillIconBundle skillIconBundle,
        int recommendCombatPower
    )
    {
        currentIndex = new(firstViewIndex);
        (this.repository, this.assetManager, this.fileDirector) = (repository, assetManager, fileDirector);
        (this.arvIconRepository, this.pilotIconRepository) = (arvIconRepository, pilotIconRepository);
        (this.recommendCombatPower, DeckAttributeTypeModel) = (recommendCombatPower, deckAttributeTypeModel);
        battleDeckSaveData = new(fileDirector);
        this.skillIconBundle = skillIconBundle;
        pageFactory = new(repository, assetManager, this.skillIconBundle, isViewSkillIcon, SkillEffectModel);
        // Needs the page factory and the list model set above. IsEdit is still false here, so the
        // first cards are not edited ones.
        pages = BuildPages(CurrentAttribute);
        UpdateUsedAndUnusableBadge();
        IndexListModel = new(repository.GetAttributeDeckListMax(), firstViewIndex, indexButtonEnabled: true);
        // Comes last because subscribing delivers the current values at once: the handlers use
        // IndexListModel, and the first attribute value already starts UpdateDeckList.
        Bind();
    }

    public Observable<DeckData?> OnReload => onReload;

    public Observable<Unit> OnBack => onBack;

    public Observable<ScrollItemModelBase[]> OnUpdateList => onUpdateList;

    public bool EnableSkillButton => repository.EnableSkillButton;

    public bool EnableResetButton => repository.EnableResetButton;

    public bool EnableCopyButton => repository.EnableCopyButton;

    public bool EnableAutoEditButton => repository.EnableAutoEditButton;

    public bool EnableScrollButton => repository.EnableScrollButton;

    public bool EnableIndexList => repository.EnableIndexList;

    /// <summary>
    /// With a recommendation of 10000 the limit is 7500: a power of 7499 is under it, 7500 is not.
    /// </summary>
    public bool IsUnderPower => recommendCombatPower * UnderPowerRatio > sumCombatPower.Value;

    /// <summary>
    /// Requires a list model whose CurrentType is not null. The constructor already reads this, so
    /// an inactive list model cannot be used here.
    /// </summary>
    AttributeType CurrentAttribute => DeckAttributeTypeModel.CurrentType!.CurrentValue;

    int CurrentDeckNo => currentIndex.Value + 1;

    /// <summary>
    /// Looked up in the repository at each use, and so never the deck held in editDeckData.
    /// </summary>
    DeckData StoredDeck => repository.GetDeckData(CurrentAttribute, CurrentDeckNo);

    public void ShowSkill() => isViewSkillIcon.Value = !isViewSkillIcon.Value;

    public int GetAttributeTypeNr(AttributeType type) => (int)type;

    /// <summary>
    /// Loads what the effects and the current pages need. After a reload that brought a deck it
    /// also starts the second round through DeckEdit.
    /// </summary>
    public async Task Prepare(IAssetManager assets)
    {
        SkillEffectModel.Prepare(assets);
        foreach (var page in pages)
            page.Prepare(assets);
        await assets.Wait();
        if (IsEdit)
            await DeckEdit();
    }

    /// <summary>
    /// Takes a page, not a deck number: index 2 means deck 3. The presenter also calls this with an
    /// unchanged page after each run, which leaves currentIndex silent but brings power, battle
    /// type and the clear button up to date.
    /// </summary>
    public void SetDeckIndex(int index)
    {
        currentIndex.Value = index;
        if (repository.IsEnableBattleDeckSave)
            battleDeckSaveData.Save(CurrentAttribute, index);
        sumCombatPower.Value = (editDeckData ?? GetDeckData(CurrentAttribute, index + 1)).SumCombatPower;
        deckBattleType.Value = GetDeckData(CurrentAttribute, index + 1).DeckBattleType;
        // A reload comes back here through the view, and the clear button must follow the deck it brought.
        UpdateCanReset();
    }

    /// <summary>
    /// Both attributes are ignored; any change of attribute leads back to page 0, which is deck 1.
    /// </summary>
    public void SetDeckAttribute((AttributeType Previous, AttributeType Current) attribute) => SetDeckIndex(0);

    /// <summary>
    /// Null means that no deck is being edited, so all pages come from the repository. With a deck,
    /// Prepare later announces null, and the reload which answers that ends the edited state.
    /// </summary>
    public async Task Reload(IAssetManager assets, DeckData? deckData)
    {
        // Has to come before the pages are built, because the new cards are given this same
        // collection and would be ended with the old ones. Clear keeps the collection usable,
        // whereas after Dispose it would dispose of whatever is added.
        disposable.Clear();
        editDeckData = deckData;
        // The reloaded deck's own cards are edited ones; the others are as the list stood before.
        pages =
        [
            .. from deckNo in Enumerable.Range(1, repository.GetAttributeDeckListMax())
            select new DeckListScrollItemModel(
                deckNo == deckData?.DeckNo ? GetDeckItemModels(deckData) : GetDeckItemModels(CurrentAttribute, deckNo)
            ),
        ];
        UpdateUsedAndUnusableBadge();
        ReBind();
        // False for null and for an empty deck 1, true for an empty deck 2 or any deck with units.
        canEdit.Value = deckData is not (null or { DeckNo: 1, IsEmpty: true });
        // Set after the pages, whose other cards still take the previous value, and before
        // Prepare, which reads the new one.
        IsEdit = deckData is not null;
        await Prepare(assets);
        await assets.Wait();
        onUpdateList.OnNext(pages);
    }

    /// <summary>
    /// Steps to the next attribute and from Gray back to Red. The switch is blocked first and freed
    /// again by the timer in ClickOn, not by the end of the list's rebuilding.
    /// </summary>
    public void ChangeSlot()
    {
        canClick.Value = false;
        DeckAttributeTypeModel.SetSelectType(
            CurrentAttribute == AttributeType.Gray ? AttributeType.Red : CurrentAttribute + 1
        );
        editDeckData = null;
        ClickOn();
    }

    public DeckData GetDeckData(AttributeType attribute, int index) => repository.GetDeckData(attribute, index);

    /// <summary>The first deck of all is the one that battles fall back on, so it is never left empty.</summary>
    bool CheckIsFirstDeck() => (CurrentAttribute, CurrentDeckNo) == (AttributeType.Red, 1);

    void Bind() => Subscribe(skipsCurrent: false);

    /// <summary>The same bindings, heard only from the next change on.</summary>
    void ReBind() => Subscribe(skipsCurrent: true);

    /// <summary>
    /// The sources replay their current value to a new subscriber. The first binding lets that
    /// through, but a reload has to skip it: the replayed page would set editDeckData to null and
    /// lose the deck just brought, and the replayed attribute would rebuild the pages.
    /// </summary>
    void Subscribe(bool skipsCurrent)
    {
        Observable<T> Changes<T>(Observable<T> source) => skipsCurrent ? source.Skip(1) : source;
        var (page, attribute) = (Changes(IndexListModel.CurrentIndex), Changes(DeckAttributeTypeModel.CurrentType!));
        page.Subscribe(index =>
            {
                editDeckData = null;
                currentIndex.Value = index;
            })
            .AddTo(disposable);
        // Subscribed after the handler above, so that currentIndex already names the new page when
        // the stored deck is looked up.
        page.AsUnitObservable().Merge(attribute.AsUnitObservable()).Subscribe(_ => UpdateCanReset()).AddTo(disposable);
        // Leads a change of currentIndex back to the page indicator. If the change came from
        // there, the indicator already has that page and stays silent, which ends the circle.
        Changes(currentIndex).Subscribe(index => Scope.Current.Start(() => RefreshScroll(index))).AddTo(disposable);
        attribute
            .Subscribe(type => Scope.Current.Start(() => UpdateDeckList(type, currentIndex.Value)))
            .AddTo(disposable);
    }

    /// <summary>
    /// Rebuilds the pages for a newly selected attribute. The view hears of them only after their
    /// assets have loaded, and the indicator is set last.
    /// </summary>
    async Task UpdateDeckList(AttributeType attribute, int viewIndex)
    {
        // A deck held from the old attribute would stand in for the new one's deck of its number.
        editDeckData = null;
        pages = BuildPages(attribute);
        UpdateUsedAndUnusableBadge();
        foreach (var page in pages)
            page.Prepare(assetManager);
        await assetManager.Wait();
        onUpdateList.OnNext(pages);
        await RefreshScroll(viewIndex);
    }

    DeckListScrollItemModel[] BuildPages(AttributeType attribute) =>
        [
            .. from deckNo in Enumerable.Range(1, repository.GetAttributeDeckListMax())
            select new DeckListScrollItemModel(GetDeckItemModels(attribute, deckNo)),
        ];

    /// <summary>
    /// Here index is a deck number from 1, not a page. The two functions passed to the factory look
    /// the deck up when they are called, so they see an edit made after the card was built.
    /// </summary>
    DeckUnitModel[] GetDeckItemModels(AttributeType attribute, int index)
    {
        var deck = GetDeckData(attribute, index);
        return
        [
            .. deck.DeckUnitData.Select(
                (slot, slotIndex) =>
                    pageFactory.CreateCard(
                        slot,
                        slotIndex,
                        new(deck.AttributeType, slotIndex, editDeckData ?? deck, UnitType.Arv),
                        IsEdit,
                        editorDeck: () => editDeckData ?? GetDeckData(attribute, index),
                        detailSlot: () => DetailDeck(attribute).DeckUnitData[slotIndex],
                        disposable
                    )
            ),
        ];
    }

    /// <summary>The page of a reloaded deck, whose cards are edited ones.</summary>
    DeckUnitModel[] GetDeckItemModels(DeckData deckData) =>
        [
            .. deckData.DeckUnitData.Select(
                (slot, slotIndex) =>
                    pageFactory.CreateCard(
                        slot,
                        slotIndex,
                        new(deckData.AttributeType, slotIndex, deckData, UnitType.Arv),
                        isEdit: true,
                        editorDeck: () => editDeckData ?? GetDeckData(deckData.AttributeType, deckData.DeckNo),
                        detailSlot: () => DetailDeck(deckData.AttributeType).DeckUnitData[slotIndex],
                        disposable
                    )
            ),
        ];

    /// <summary>
    /// Without a held deck this follows the page on view at the time of the call, not the page that
    /// the card was built for.
    /// </summary>
    DeckData DetailDeck(AttributeType attribute) => editDeckData ?? GetDeckData(attribute, CurrentDeckNo);

    /// <summary>
    /// The marks sit on the cards themselves, so this has to run again whenever pages has been
    /// replaced.
    /// </summary>
    void UpdateUsedAndUnusableBadge()
    {
        foreach (var card in pages.SelectMany(page => page.ItemModels))
        {
            SetUnitUsed(card);
            SetUnitUnusable(card);
        }
    }

    /// <summary>
    /// An empty slot is left unmarked, and its unit and pilot are not read. The scenecard is looked
    /// up by the pilot that carries it, not by an id of its own.
    /// </summary>
    void SetUnitUsed(DeckUnitModel unitModel)
    {
        if (unitModel.IsEmpty)
            return;
        var used = repository.UsedUnits;
        var (isUsedArv, isUsedPilot, isUsedScenecard) = (
            used.IsUsedArv(unitModel.ArvData.UniqueId),
            used.IsUsedPilot(unitModel.PilotData.CharacterId),
            used.IsUsedEquippedScenecard(unitModel.PilotData.CharacterId)
        );
        unitModel.SetIsUsedArv(isUsedArv);
        unitModel.SetIsUsedPilot(isUsedPilot);
        unitModel.SetIsUsedScenecard(isUsedScenecard);
    }

    /// <summary>
    /// The challenge's condition is put as what is usable, so the answer is turned round for the
    /// mark. Empty slots are passed over here too.
    /// </summary>
    void SetUnitUnusable(DeckUnitModel unitModel)
    {
        if (!unitModel.IsEmpty)
            unitModel.SetIsUnusableScenecard(
                !repository.ChallengeCondition.IsUsableEquippedScenecard(unitModel.PilotData.CharacterId)
            );
    }

    /// <summary>Moves the page indicator, which tells only when its page really changes.</summary>
    Task RefreshScroll(int index)
    {
        IndexListModel.SetIndex(index);
        return Task.CompletedTask;
    }

    /// <summary>The stored deck decides, never the one held from the editor.</summary>
    void UpdateCanReset() =>
        canReset.Value = StoredDeck.DeckUnitData.Count(slot => !slot.IsEmpty) > (CheckIsFirstDeck() ? 1 : 0);

    /// <summary>The attribute switch takes no press for a moment after each one.</summary>
    void ClickOn() => clickPause.Disposable = Observable.Timer(switchPause).Subscribe(_ => canClick.Value = true);

    /// <summary>
    /// Second half of an edit: one frame after the edited pages are prepared, null goes out on
    /// onReload. The Reload that answers it sets IsEdit to false, so Prepare does not come here
    /// again.
    /// </summary>
    async Task DeckEdit()
    {
        await Observable.NextFrame().WaitAsync();
        onReload.OnNext(null);
    }
}

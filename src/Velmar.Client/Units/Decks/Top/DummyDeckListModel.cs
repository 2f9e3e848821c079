/*
 * Answers the deck list interface for a single page, so most commands do nothing and the reload
 * and back streams stay silent. The live part is the page: UpdateDeck builds it through the
 * factory, Prepare loads what it needs, and Reload swaps it for a new one and announces that. The
 * constructor already builds a page, so Prepare can be called without a Reload before it.
 */
using Stowmere;
using Velmar.ArvDetails;
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>A list of one local deck, with none of the controls.</summary>
[ReadOnlyViews]
public sealed partial class DummyDeckListModel : IDeckListModel
{
    readonly Subject<ScrollItemModelBase[]> onUpdateList = new();
    readonly ReactiveProperty<int> sumCombatPower = new();
    readonly ReactiveProperty<DeckBattleType> deckBattleType = new();
    readonly ReactiveProperty<bool> isViewSkillIcon = new();
    readonly IDeckRepository repository;
    readonly DeckPageFactory pageFactory;
    /// <summary>
    /// Null only inside the constructor, whose UpdateDeck call sets it.
    /// </summary>
    DeckListScrollItemModel page = null!;

    public DummyDeckListModel(
        DeckData deck,
        IDeckRepository repository,
        SkillIconBundle skillIconBundle,
        IAssetManager assetManager
    )
    {
        this.repository = repository;
        // Must come before UpdateDeck, which builds the page with it. The factory gets the
        // reactive property itself rather than its value, so a later ShowSkill can reach cards
        // that already exist.
        pageFactory = new(repository, assetManager, skillIconBundle, isViewSkillIcon, SkillEffectModel);
        UpdateDeck(deck);
    }

    /// <summary>
    /// Never neither emits nor completes, so code that waits for this stream to end would wait
    /// forever.
    /// </summary>
    public Observable<DeckData?> OnReload => Observable.Never<DeckData?>();

    public Observable<Unit> OnBack => Observable.Never<Unit>();

    public Observable<ScrollItemModelBase[]> OnUpdateList => onUpdateList;

    /// <summary>
    /// A new array around the current page at each read; one that was kept from before a Reload
    /// still holds the old page.
    /// </summary>
    public ScrollItemModelBase[] DeckListScrollItemModel => [page];

    /// <summary>
    /// Stays at 0, the index of the only page.
    /// </summary>
    public ReadOnlyReactiveProperty<int> CurrentIndex { get; } = new ReactiveProperty<int>();

    public ReadOnlyReactiveProperty<bool> CanReset { get; } = new ReactiveProperty<bool>(false);

    public ReadOnlyReactiveProperty<bool> CanClick { get; } = new ReactiveProperty<bool>(false);

    public ArvSkillEffectsModel SkillEffectModel { get; } = new();

    public ScrollViewIndexListModel IndexListModel { get; } = new(pageCount: 1, indexButtonEnabled: true);

    public IDeckSelectAttributeListModel DeckAttributeTypeModel { get; } = new InactiveDeckSelectAttributeListModel();

    public bool EnableSkillButton => false;

    public bool EnableResetButton => false;

    public bool EnableCopyButton => false;

    public bool EnableAutoEditButton => false;

    public bool EnableScrollButton => false;

    public bool EnableIndexList => false;

    public bool IsUnderPower => false;

    /// <summary>
    /// Kept on the factory and not on the page, since Reload replaces the page but keeps the
    /// factory.
    /// </summary>
    public void EnableEditMode(bool enable) => pageFactory.IsEditMode = enable;

    public void ShowSkill() => isViewSkillIcon.Value = !isViewSkillIcon.Value;

    /// <summary>
    /// Both calls order their assets first, and the one wait at the end covers them together.
    /// </summary>
    public Task Prepare(IAssetManager assetManager)
    {
        SkillEffectModel.Prepare(assetManager);
        page.Prepare(assetManager);
        return assetManager.Wait();
    }

    /// <param name="deckData">Null for the deck that the repository holds.</param>
    public async Task Reload(IAssetManager assetManager, DeckData? deckData)
    {
        // Without a deck, takes the one stored under no attribute at index 0, the same attribute
        // under which DummyDeckTopModel saves.
        var deck = deckData ?? repository.GetDeckData(AttributeType.None, 0);
        // The shifted units go into a new DeckData with the same number, name and attribute, and
        // UpdateDeck takes power and battle type from that one.
        UpdateDeck(new(deck.DeckNo, deck.DeckName, DeckUtility.DeckShift(deck.DeckUnitData), deck.AttributeType));
        await Prepare(assetManager);
        // Comes after the wait, because listeners expect pages whose pictures are already in.
        onUpdateList.OnNext(DeckListScrollItemModel);
    }

    /// <summary>
    /// The same answer for every attribute, as there is one deck whatever the type.
    /// </summary>
    public int GetAttributeTypeNr(AttributeType type) => 1;

    /// <summary>
    /// With a single page there is no other index to move to.
    /// </summary>
    public void SetDeckIndex(int index) { }

    public void SetDeckAttribute((AttributeType Previous, AttributeType Current) attribute) { }

    public Task DeckCopy() => Task.CompletedTask;

    public void ChangeSlot() { }

    public void DeckClear() { }

    public void ForceDeckClear() { }

    public void ShowAutoPartyDialog() { }

    public Task AutoEdit(AutoPartySortData autoPartySortData) => Task.CompletedTask;

    /// <summary>
    /// Page, power and battle type are set together from one deck, so they cannot describe
    /// different decks once this returns.
    /// </summary>
    void UpdateDeck(DeckData deck)
    {
        page = new(pageFactory.GetDeckItemModels(deck, isEdit: true));
        (sumCombatPower.Value, deckBattleType.Value) = (deck.SumCombatPower, deck.DeckBattleType);
    }
}

/*
 * Holds the player's choice of attribute and deck for a battle and publishes it as reactive
 * properties. CreateDeckData builds one model per deck of the current attribute, and SelectDeck
 * turns an index into name, power, battle type and arrows; the constructor's subscriptions lead
 * index changes within the list there. LoadClearDeck lays the clear deck over the chosen one
 * without altering Attribute or the index, so that EnableClearDeck(false) can bring the chosen
 * deck back. Reload rebuilds the models after another screen and selects again.
 */
using Stowmere;
using Velmar.ArvDetails;
using Velmar.Decks;
using Velmar.Saves;
using Velmar.Scroll;
using Velmar.Toast;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Quests.BattlePrepares;

/// <summary>
/// The deck to fight with: an attribute's decks, paged, or the deck that last cleared the quest. Units that may not be
/// used here are marked, and the battle takes the chosen deck's whole units.
/// </summary>
public class DeckSelectModel : IDisposable
{
    const float ToastSeconds = 2;
    const int AttributeClickPause = 400;

    /// <summary>
    /// Counts from 0, while deck numbers count from 1: index 2 is deck number 3.
    /// </summary>
    readonly ReactiveProperty<int> deckIndex = new();
    readonly ReactiveProperty<bool> enableRightArrow = new();
    readonly ReactiveProperty<bool> enableLeftArrow = new();
    readonly ReactiveProperty<int> combatPower = new();
    readonly ReactiveProperty<DeckBattleType> deckBattleType = new();
    /// <summary>
    /// One switch handed to every deck model, so a toggle reaches all the decks and survives a
    /// rebuild of the list.
    /// </summary>
    readonly ReactiveProperty<bool> isViewSkillIcon = new();
    readonly ReactiveProperty<DummyDeckTopModel?> clearDeckModel = new();
    readonly ReactiveProperty<ScrollItemModelBase[]> deckListScrollItemModel = new([]);
    readonly ReactiveProperty<bool> canClick = new(true);
    readonly IQuestRepository questRepository;
    readonly IQuestEntity quest;
    readonly IDeckRepository deckRepository;
    readonly IAssetManager assetManager;
    readonly IFileDirector fileDirector;
    readonly SkillIconBundle skillIconBundle;
    readonly CompositeDisposable subscriptions = [];

    public DeckSelectModel(
        IQuestRepository questRepository,
        IQuestEntity quest,
        IDeckRepository deckRepository,
        IAssetManager assetManager,
        int firstDeckIndex,
        AttributeType firstAttribute,
        SkillIconBundle skillIconBundle,
        IFileDirector fileDirector
    )
    {
        (this.questRepository, this.quest, this.deckRepository, this.assetManager) = (
            questRepository,
            quest,
            deckRepository,
            assetManager
        );
        (this.skillIconBundle, this.fileDirector) = (skillIconBundle, fileDirector);
        // The index and the page list must both be in place before CreateDeckData, which passes
        // the one on to the other.
        deckIndex.Value = firstDeckIndex;
        Attribute = firstAttribute;
        AttributeModel = new(firstAttribute);
        SelectAttributeListModel = new(firstAttribute);
        DeckNameModel = new(deckRepository, firstAttribute, firstDeckIndex);
        DeckNameModel.EnableEdit(deckRepository.EnableEditDeckNameButton);
        IndexListModel = new(pageCount: 0, firstDeckIndex, indexButtonEnabled: true);
        CreateDeckData();
        // A copy in a new array: it counts as a new value and is published, and clearing
        // DeckModels later does not empty the rows already on show.
        deckListScrollItemModel.Value = [.. DeckModels];

        // The page list and the deck index drive each other through SelectDeck. The circle ends
        // because a ReactiveProperty does not publish a value equal to the one it holds.
        IndexListModel.CurrentIndex.Subscribe(SelectDeck).AddTo(subscriptions);
        deckIndex
            .Subscribe(index =>
            {
                if (index < DeckModels.Count)
                    SelectDeck(index);
                else
                    combatPower.Value = 0;
            })
            .AddTo(subscriptions);
        // Carries a changed name into the deck's own model. While the clear deck is shown the name
        // belongs to that deck, and writing it would rename the chosen deck underneath.
        DeckNameModel
            .DeckName.Subscribe(name =>
            {
                if (deckIndex.Value < DeckModels.Count && !IsClearDeckShown)
                    DeckModels[deckIndex.Value].SetDeckName(name);
            })
            .AddTo(subscriptions);
        // Pairwise emits nothing for the initial type, which DeckNameModel has already been given
        // in its constructor.
        SelectAttributeListModel
            .CurrentType.Pairwise()
            .Subscribe(pair => DeckNameModel.SetAttributeType(pair.Current))
            .AddTo(subscriptions);
        MarkDecks();
        clearDeckModel.Subscribe(MarkClearDeck).AddTo(subscriptions);
    }

    public ReadOnlyReactiveProperty<int> DeckIndex => deckIndex;

    public AttributeType Attribute { get; private set; }

    public ReadOnlyReactiveProperty<bool> EnableRightArrow => enableRightArrow;

    public ReadOnlyReactiveProperty<bool> EnableLeftArrow => enableLeftArrow;

    public ReadOnlyReactiveProperty<int> CombatPower => combatPower;

    public ReadOnlyReactiveProperty<DeckBattleType> DeckBattleType => deckBattleType;

    public DeckAttributeTypeModel AttributeModel { get; }

    public DeckSelectAttributeListModel SelectAttributeListModel { get; }

    /// <summary>The deck that last cleared the quest, while it is shown.</summary>
    public ReadOnlyReactiveProperty<DummyDeckTopModel?> ClearDeckModel => clearDeckModel;

    public ScrollViewIndexListModel IndexListModel { get; }

    /// <summary>The attribute's decks, deck number 1 first.</summary>
    public List<ValidateDeckListModel> DeckModels { get; } = [];

    public ReadOnlyReactiveProperty<ScrollItemModelBase[]> DeckListScrollItemModel => deckListScrollItemModel;

    public ReadOnlyReactiveProperty<bool> CanClick => canClick;

    public ArvSkillEffectsModel SkillEffectModel { get; } = new();

    public DeckNameModel DeckNameModel { get; }

    /// <summary>The local repository of the clear deck, once it is loaded.</summary>
    public DummyDeckRepository? DummyDeckRepository { get; private set; }

    public bool EnableHistoryDeck => deckRepository.EnableHistoryDeck;

    public bool EnableIndexList => deckRepository.EnableIndexList;

    public bool EnableEditHistoryButton => deckRepository.EnableEditHistoryButton;

    bool IsClearDeckShown => clearDeckModel.Value is not null;

    /// <summary>
    /// A deck of whole units or empty slots may go, and so may a history deck that is shown; an empty deck is stopped
    /// later, at the start.
    /// </summary>
    public bool CanBattle =>
        DeckModels.Count > 0 && deckIndex.Value < DeckModels.Count && DeckModels[deckIndex.Value].CanBattle
        || clearDeckModel.Value is { Any: true };

    /// <summary>Less than half the recommended combat power.</summary>
    public bool IsUnderPower => quest.RecommendCombatPower * 0.5 > combatPower.Value;

    public void Prepare()
    {
        SkillEffectModel.Prepare(assetManager);
        foreach (var deck in DeckModels)
            deck.Prepare(assetManager);
    }

    public void ShowSkill() => isViewSkillIcon.Value = !isViewSkillIcon.Value;

    /// <summary>The choice shown first: the deck that the player last fought with.</summary>
    public static BattleDeckData FirstChoice(IDeckRepository deckRepository, IFileDirector fileDirector) =>
        deckRepository.GetBattleDeckSaveData(fileDirector);

    /// <summary>The whole units of the deck shown first, as <see cref="GetCurrentDeckData"/> gives them then.</summary>
    public static DeckSlot[] FirstDeckData(IDeckRepository deckRepository, IFileDirector fileDirector)
    {
        var first = FirstChoice(deckRepository, fileDirector);
        return deckRepository.GetBattleDeckData(first.AttributeType, first.index);
    }

    /// <summary>The whole units to fight with, in slot order.</summary>
    public DeckSlot[] GetCurrentDeckData() =>
        clearDeckModel.Value is { } clearDeck
            ?
            [
                .. from page in clearDeck.DeckListModel.DeckListScrollItemModel.OfType<DeckListScrollItemModel>()
                from slot in page.ItemModels
                where slot.ArvData.UniqueId >= 1 && slot.PilotData.CharacterId > 0
                select new DeckSlot(slot.ArvData.UniqueId, slot.PilotData.CharacterId),
            ]
            : deckRepository.GetBattleDeckData(Attribute, deckIndex.Value);

    /// <summary>After another screen: the deck that was edited there, or else the saved choice.</summary>
    public virtual async Task Reload()
    {
        // Has to come before CreateDeckData, which clears the list and with it the models that
        // hold the edit data.
        if (DeckModels.Find(deck => deck.HasDeckEditSceneData) is { } edited)
        {
            edited.GetDeckEditSceneDataAndClear(out var editData);
            Attribute = editData!.AttributeType;
            // From deck number to index: 3 gives 2, while 1 and anything lower give 0.
            deckIndex.Value = editData.DeckData.DeckNo < 2 ? 0 : editData.DeckData.DeckNo - 1;
        }
        else
        {
            var saved = deckRepository.GetBattleDeckSaveData(fileDirector);
            (Attribute, deckIndex.Value) = (saved.AttributeType, saved.index);
        }
        // Rebuilding the list and publishing new rows can move the index through the page list or
        // the view, so it is kept aside here and put back afterwards.
        var remembered = deckIndex.Value;
        SelectAttributeListModel.SetSelectType(Attribute);
        CreateDeckData();
        await assetManager.Wait();
        deckListScrollItemModel.Value = [.. DeckModels];
        deckIndex.Value = remembered;
        // The assignment above is silent when the index has not changed. OnNext publishes it
        // regardless, so that SelectDeck reads name and power from the new models.
        deckIndex.OnNext(remembered);
        // SelectDeck has just written the chosen deck's name and power, so the clear deck's are
        // put over them. DummyDeckRepository is set by then, as LoadClearDeck fills it before
        // clearDeckModel.
        if (clearDeckModel.Value is { } clearDeck)
        {
            await clearDeck.Reload(assetManager, null);
            DeckNameModel.SetDeckName(deckRepository.GetClearDeckName());
            combatPower.Value = DummyDeckRepository!.GetDeckData(Attribute, 0).SumCombatPower;
        }
        // The decks' slots were built anew, so they are marked again. The clear deck keeps its
        // model object, so its subscription has not fired and it is marked by a direct call.
        MarkDecks();
        MarkClearDeck(clearDeckModel.Value);
    }

    /// <summary>
    /// Switches to an attribute's decks and selects the first. Attribute is set before
    /// CreateDeckData, which reads it, and the rows are published only after the wait for assets.
    /// An attribute other than None also closes the clear deck.
    /// </summary>
    public async Task SelectAttribute(AttributeType attribute)
    {
        Attribute = attribute;
        CreateDeckData();
        await assetManager.Wait();
        EnableClearDeck(attribute == AttributeType.None);
        deckListScrollItemModel.Value = [.. DeckModels];
        SelectAttributeListModel.SetSelectType(attribute);
        AttributeModel.SetType(attribute);
        // Called directly, because assigning 0 to an index that is already 0 publishes nothing and
        // could leave the battle type of the deck before.
        SelectDeck(0);
    }

    public void SelectDeck(int index)
    {
        // Set before the name, since the name subscription writes to the deck at this index; in
        // the other order the new deck's name would land on the deck just left.
        deckIndex.Value = index;
        IndexListModel.SetIndex(index);
        DeckNameModel.SetDeckIndex(index);
        if (index < DeckModels.Count)
        {
            var deck = DeckModels[index];
            DeckNameModel.SetDeckName(deck.DeckName);
            (combatPower.Value, deckBattleType.Value) = (deck.CombatPower, deck.DeckBattleType);
        }
        else
        {
            DeckNameModel.SetDeckName("");
            combatPower.Value = 0;
        }
        EnableArrow();
    }

    /// <summary>
    /// Wraps round: with 5 decks, 4 goes to 0. With no decks it stays at 0.
    /// </summary>
    public void IncreaseDeckIndex() =>
        deckIndex.Value = deckIndex.Value + 1 >= DeckModels.Count ? 0 : deckIndex.Value + 1;

    /// <summary>
    /// Wraps the other way: with 5 decks, 0 goes to 4. Math.Max keeps an empty list at 0 instead of
    /// -1.
    /// </summary>
    public void DecreaseDeckIndex() =>
        deckIndex.Value = deckIndex.Value - 1 < 0 ? Math.Max(0, DeckModels.Count - 1) : deckIndex.Value - 1;

    /// <summary>The attribute button: the tabs come round in order, Gray back to Red.</summary>
    public void ChangeSlot()
    {
        canClick.Value = false;
        var current = SelectAttributeListModel.CurrentType.CurrentValue;
        // Relies on the enum's values from Red to Gray running on without a gap.
        var next = current == AttributeType.Gray ? AttributeType.Red : current + 1;
        SelectAttributeListModel.SetSelectType(next);
        // Neither task is awaited, so the button comes back after the pause even if the decks are
        // still loading.
        Scope.Current.Start(() => SelectAttribute(next));
        Scope.Current.Start(() => ClickOn());
    }

    /// <summary>
    /// With true only the labels and the editing change, and clearDeckModel is left to
    /// LoadClearDeck. With false the clear deck is dropped here, and attribute, name, power and
    /// editing go back to the chosen deck.
    /// </summary>
    public virtual void EnableClearDeck(bool enable)
    {
        if (enable)
        {
            DeckNameModel.EnableEdit(false);
            AttributeModel.SetType(AttributeType.Gray);
            SelectAttributeListModel.SetSelectType(AttributeType.None);
            return;
        }
        AttributeModel.SetType(Attribute);
        SelectAttributeListModel.SetSelectType(Attribute);
        DeckNameModel.EnableEdit(deckRepository.EnableEditDeckNameButton);
        var current = deckIndex.Value < DeckModels.Count ? DeckModels[deckIndex.Value] : null;
        DeckNameModel.SetDeckName(current?.DeckName ?? "");
        clearDeckModel.Value = null;
        combatPower.Value = current?.CombatPower ?? 0;
    }

    /// <summary>The history button. A deck that the player can no longer field is not shown, and a toast says why.</summary>
    public virtual async Task LoadClearDeck()
    {
        var slots = await questRepository.GetClearDeck(quest.QuestId);
        // Both checks return before any state is touched, so a refused deck leaves the current
        // choice on show.
        if (!questRepository.ValidateClearDeck(slots))
        {
            Toast(DeckText.ValidateClearDeck);
            return;
        }
        if (slots.Length == 0)
        {
            Toast(DeckText.UnownedArvInClearDeck);
            return;
        }
        var deck = deckRepository.CreateClearDeckData(slots);
        DummyDeckRepository = new(deck, fileDirector: null, enableHistoryDeck: false);
        var topModel = new DummyDeckTopModel(deck, DummyDeckRepository, skillIconBundle, assetManager, quest);
        await topModel.Prepare(assetManager);
        await assetManager.Wait();
        combatPower.Value = deck.SumCombatPower;
        EnableClearDeck(true);
        // Set before the name, so that the name subscription sees a clear deck and does not rename
        // the chosen one.
        clearDeckModel.Value = topModel;
        DeckNameModel.SetDeckName(deck.DeckName);
    }

    static void Toast(string key) =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(GetText<DeckText>(key), ToastSeconds)));

    /// <summary>
    /// The subscriptions go first, so that none of their callbacks runs while the properties are
    /// being disposed.
    /// </summary>
    public virtual void Dispose() =>
        Disposable.Dispose(
            subscriptions,
            deckIndex,
            enableRightArrow,
            enableLeftArrow,
            combatPower,
            deckBattleType,
            isViewSkillIcon,
            clearDeckModel,
            deckListScrollItemModel,
            canClick,
            SelectAttributeListModel
        );

    /// <summary>
    /// Refills DeckModels in place for Attribute, which callers set beforehand. The view gets the
    /// new decks only when a caller publishes deckListScrollItemModel. The deck at index i has
    /// number i + 1.
    /// </summary>
    void CreateDeckData()
    {
        DeckModels.Clear();
        for (var deckNo = 1; deckNo <= deckRepository.GetAttributeDeckListMax(); deckNo++)
        {
            var deck = deckRepository.GetDeckData(Attribute, deckNo);
            var model = new ValidateDeckListModel(
                deckRepository,
                assetManager,
                deck.DeckName,
                Attribute,
                deck.DeckBattleType,
                deckNo,
                deck.DeckUnitData,
                deck.SumCombatPower,
                SkillEffectModel,
                isViewSkillIcon,
                skillIconBundle,
                quest
            );
            model.Prepare(assetManager);
            DeckModels.Add(model);
        }
        IndexListModel.UpdateIndexCount(DeckModels.Count);
        IndexListModel.SetIndex(deckIndex.Value);
    }

    /// <summary>
    /// Both arrows go together because the index wraps round: from two decks on there is a
    /// neighbour on either side.
    /// </summary>
    void EnableArrow() => enableLeftArrow.Value = enableRightArrow.Value = DeckModels.Count > 1;

    async Task ClickOn()
    {
        // 400 / 1000.0 is 0.4 seconds; an integer divisor would give 0.
        await Wait.Seconds(AttributeClickPause / 1000.0);
        // The player may have left the screen during the pause.
        if (!canClick.IsDisposed)
            canClick.Value = true;
    }

    void MarkDecks()
    {
        foreach (var deck in DeckModels)
            SetUnitUsedAndUnusable(deck.ScrollItemModel.ItemModels);
    }

    void MarkClearDeck(DummyDeckTopModel? clearDeck)
    {
        // Null stands for no clear deck and yields an empty list, so the subscription may pass it
        // on as it is.
        foreach (var page in clearDeck?.DeckListModel.DeckListScrollItemModel.OfType<DeckListScrollItemModel>() ?? [])
            SetUnitUsedAndUnusable(page.ItemModels);
    }

    /// <summary>Units spoken for elsewhere, and cards that the mode's condition forbids, on the whole units.</summary>
    void SetUnitUsedAndUnusable(IEnumerable<DeckUnitModel> slots)
    {
        foreach (var slot in slots.Where(slot => slot.ArvData.HasData && slot.PilotData.HasData))
        {
            SetUnitUsed(slot);
            SetUnitUnusable(slot);
        }
    }

    /// <summary>
    /// Each flag is written whether true or false, so marking again also takes away a mark that no
    /// longer holds. The scenecard is looked up by the character id of its pilot, not by an id of
    /// its own.
    /// </summary>
    void SetUnitUsed(DeckUnitModel slot)
    {
        var used = deckRepository.UsedUnits;
        slot.SetIsUsedArv(used.IsUsedArv(slot.ArvData.UniqueId));
        slot.SetIsUsedPilot(used.IsUsedPilot(slot.PilotData.CharacterId));
        slot.SetIsUsedScenecard(used.IsUsedEquippedScenecard(slot.PilotData.CharacterId));
    }

    /// <summary>
    /// The condition answers what is usable and the slot stores what is not, hence the negation.
    /// </summary>
    void SetUnitUnusable(DeckUnitModel slot) =>
        slot.SetIsUnusableScenecard(
            !deckRepository.ChallengeCondition.IsUsableEquippedScenecard(slot.PilotData.CharacterId)
        );
}

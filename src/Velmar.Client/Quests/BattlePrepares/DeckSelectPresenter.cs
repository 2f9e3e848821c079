/*
 * Shows a DeckSelectModel and sends the player's input back to it. Initialize takes the model and
 * must come before Run, which binds labels, buttons and the scrolling list. The list and the
 * model's index follow each other: a swipe reaches SelectDeck through CurrentGroupIndex, while an
 * arrow changes DeckIndex, which makes the list jump. When a clear deck appears or goes,
 * ShowClearDeck swaps the paged decks for the history deck or back. The model is disposed together
 * with the presenter.
 */
using Velmar.Decks;
using Velmar.Scroll;

namespace Velmar.Quests.BattlePrepares;

/// <summary>The decks of an attribute in pages, or the history deck, with the chosen deck's name and power.</summary>
public partial class DeckSelectPresenter : RectComponent
{
    static readonly Color underPowerColor = new(1, 0, 0, 1);
    static readonly Color normalColor = new(1, 1, 1, 1);

    readonly DeckNameSelectPresenter deckNameView;
    readonly ScrollView deckList;
    readonly ScrollViewIndexListPresenter indexListView;
    readonly Label combatPower;
    readonly AtlasImage battleType;
    readonly ButtonComponent rightArrow;
    readonly ButtonComponent leftArrow;
    readonly ButtonComponent historyDeckButton;
    readonly ButtonComponent backFromHistoryButton;
    readonly DummyDeckPresenter historyDeckView;
    readonly ButtonComponent attributeButton;
    readonly Label attributeNumber;
    readonly RectNode attributeGroup;
    readonly RectNode deckStatusGroup;
    readonly CompositeDisposable subscriptions = [];
    DeckSelectModel model = null!;

    /// <summary>The attribute button, which a mode without attribute decks hides.</summary>
    public RectNode SlotGroup => attributeGroup;

    public RectNode DeckStatusGroup => deckStatusGroup;

    public virtual void Initialize(DeckSelectModel deckSelectModel)
    {
        model = deckSelectModel;
        deckNameView.Initialize(model.DeckNameModel);
        indexListView.Node.IsActive = model.EnableIndexList;
        indexListView.Initialize(model.IndexListModel);
    }

    /// <summary>Ends what an earlier run bound, so that a new model can be shown.</summary>
    public virtual void Run()
    {
        subscriptions.Clear();
        model.EnableLeftArrow.Subscribe(leftArrow.Node.SetActive).AddTo(subscriptions);
        model.EnableRightArrow.Subscribe(rightArrow.Node.SetActive).AddTo(subscriptions);
        model.CombatPower.Subscribe(power => combatPower.Text = Formats.Count(power)).AddTo(subscriptions);
        // The deck's type is added to ShortRange, so 0 gives ShortRange itself and 1 the value
        // after it; the two enums must keep the same order.
        model
            .DeckBattleType.Subscribe(type =>
                battleType.Sprite = SpriteTables
                    .BattleType.GetBundleData(EBattleType.ShortRange + (int)type)
                    .BattleTypeIcon
            )
            .AddTo(subscriptions);
        model.CombatPower.Subscribe(ShowPower).AddTo(subscriptions);
        rightArrow.OnClick.Subscribe(_ => model.IncreaseDeckIndex()).AddTo(subscriptions);
        leftArrow.OnClick.Subscribe(_ => model.DecreaseDeckIndex()).AddTo(subscriptions);
        // The filter breaks the circle between list and model: after a swipe to page 2 both stand
        // at 2 and nothing jumps; an arrow then makes the index 3, and the list follows.
        model
            .DeckIndex.Where(index => index != deckList.CurrentGroupIndex.CurrentValue)
            .Subscribe(index => deckList.JumpTo(index))
            .AddTo(subscriptions);
        historyDeckButton.SetInteractable(model.EnableHistoryDeck);
        historyDeckButton.OnClick.Subscribe(_ => Scope.Current.Start(() => model.LoadClearDeck())).AddTo(subscriptions);
        backFromHistoryButton.OnClick.Subscribe(_ => model.EnableClearDeck(false)).AddTo(subscriptions);
        // Fires at once with the current value, so this also settles which nodes are visible at
        // the start.
        model.ClearDeckModel.Subscribe(ShowClearDeck).AddTo(subscriptions);
        model.DeckListScrollItemModel.Subscribe(rows => deckList.UpdateContents(rows)).AddTo(subscriptions);
        indexListView.Run();
        deckNameView.Run();
        attributeButton
            .OnClick.Subscribe(_ =>
            {
                // ChangeSlot does not wait for the new decks, so the jump below uses the index as
                // it stands now; a later change to 0 arrives through DeckIndex.
                model.ChangeSlot();
                deckList.JumpTo(model.DeckIndex.CurrentValue);
            })
            .AddTo(subscriptions);
        model.CanClick.Subscribe(canClick => attributeButton.SetInteractable(canClick)).AddTo(subscriptions);
        model
            .SelectAttributeListModel.CurrentType.Subscribe(type => attributeNumber.Text = Formats.Count((int)type))
            .AddTo(subscriptions);
        // The jump comes before the subscription, which reports the list's page at once: a list
        // still at 0 would otherwise select deck 0 in place of the model's choice.
        deckList.JumpTo(model.DeckIndex.CurrentValue);
        deckList.CurrentGroupIndex.Subscribe(model.SelectDeck).AddTo(subscriptions);
    }

    public void ResetDeckScroll() => deckList.JumpTo(model.DeckIndex.CurrentValue);

    /// <summary>
    /// Changes only what is visible; the model's method of the same name changes the state. On the
    /// way back, the arrows, page dots and history button return only if the model allows them.
    /// </summary>
    public void EnableClearDeck(bool enable)
    {
        backFromHistoryButton.Node.IsActive = historyDeckView.Node.IsActive = enable;
        deckList.Node.IsActive = attributeGroup.IsActive = !enable;
        leftArrow.Node.IsActive = !enable && model.EnableLeftArrow.CurrentValue;
        rightArrow.Node.IsActive = !enable && model.EnableRightArrow.CurrentValue;
        indexListView.Node.IsActive = !enable && model.EnableIndexList;
        historyDeckButton.Node.IsActive = !enable && model.EnableEditHistoryButton;
    }

    void ShowPower(int power)
    {
        // Power is 0 when the index lies beyond the decks. The model then still holds the battle
        // type of the deck before, so the icon is hidden.
        battleType.Node.IsActive = power != 0;
        // With a recommended power of 1000, 499 turns red and gets an outline, while 500 does not.
        combatPower.Color = model.IsUnderPower ? underPowerColor : normalColor;
        combatPower.OutlineWidth = model.IsUnderPower ? TextLook.Overlaid.Outline : 0;
    }

    void ShowClearDeck(DummyDeckTopModel? clearDeck)
    {
        // The pattern also catches null, so a clear deck that is dropped and one whose Any is
        // false both bring the paged decks back.
        if (clearDeck is not { Any: true })
        {
            EnableClearDeck(false);
            return;
        }
        EnableClearDeck(true);
        historyDeckView.Initialize(clearDeck.DeckListModel);
        historyDeckView.Run();
    }

    protected override void OnDestroy()
    {
        subscriptions.Dispose();
        model?.Dispose();
    }
}

/// <summary>A page of the deck list: one deck as a row of compact slots.</summary>
public sealed class ScrollValidateDeckListPresenter : ScrollItemPresenterBase
{
    readonly ValidateDeckListPresenter deck;

    public ScrollValidateDeckListPresenter() => Build(Box(Embed(out deck).At(Anchor.Center)));

    /// <summary>
    /// Runs the embedded deck with the row handed in; a model of another type is ignored and leaves
    /// the page as it was.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is ValidateDeckListModel row)
            deck.Run(row);
    }
}

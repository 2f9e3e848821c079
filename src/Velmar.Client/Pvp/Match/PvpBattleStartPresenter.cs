/*
 * Connects the deck order screen's controls to its model. Initialize sets up the header and the
 * performer, then Run fills the texts, subscribes to the buttons and starts the slide-in
 * animation. Taps go to the model's SetOrder, which answers through ShowOrder, so the rows show
 * the model's state and keep none of their own.
 */
namespace Velmar.Pvps;

public sealed partial class PvpBattleStartPresenter : ScenePresenterBase<PvpBattleStartModel>
{
    readonly ButtonComponent confirmDeck;
    readonly Label username;
    readonly Label userTotalCombatPower;
    readonly Label opponentUsername;
    readonly Label opponentTotalCombatPower;
    readonly AtlasImage userRank;
    readonly AtlasImage opponentUserRank;
    readonly ButtonComponent[] deckButtons;
    readonly ButtonComponent[] orderButtons;
    readonly ButtonComponent[] notSetButtons;
    readonly Label[] orderCaptions;
    readonly RectNode Deck;
    readonly RectNode OpponentDeck;
    readonly Image background;
    readonly PvpOpponentPerformer performer;
    readonly PvpBattlePresenter userDeckPresenter;
    readonly PvpBattlePresenter opponentDeckPresenter;
    readonly CompositeDisposable compositeDisposable = [];

    public PvpBattlePresenter UserDeckPresenter => userDeckPresenter;

    public PvpBattlePresenter OpponentDeckPresenter => opponentDeckPresenter;

    public IReadOnlyList<ButtonComponent> OrderButtons => orderButtons;

    public override void Initialize(PvpBattleStartModel sceneModel)
    {
        base.Initialize(sceneModel);
        // The back button stays off until the slide-in has finished, when the model turns it on
        // again.
        CommonHeaderModel.Instance.SetActiveBackButton(false);
        performer.Initialize();
    }

    /// <summary>A place's caption on its order button, or its not-set button when it has none.</summary>
    public void ShowOrder(int index, string? caption)
    {
        orderButtons[index].Node.IsActive = caption is not null;
        notSetButtons[index].Node.IsActive = caption is null;
        orderCaptions[index].Text = caption ?? "";
    }

    public override void Run()
    {
        // Clear drops the subscriptions of an earlier Run but leaves the collection usable, so a
        // second Run does not make each tap count twice.
        compositeDisposable.Clear();
        model.Background.Subscribe(sprite => background.Sprite = sprite).AddTo(compositeDisposable);
        confirmDeck.OnClick.Subscribe(_ => Scope.Current.Start(() => model.StartBattle())).AddTo(compositeDisposable);
        opponentTotalCombatPower.Text = Formats.Count(model.OpponentTotalPower);
        userTotalCombatPower.Text = Formats.Count(model.UserTotalPower);
        (opponentUsername.Text, username.Text) = (model.OpponentName, model.Username);
        opponentUserRank.SetSprite(model.OpponentUserRankSpriteName);
        userRank.SetSprite(model.UserRankSpriteName);
        Deck.IsActive = OpponentDeck.IsActive = model.Active3Deck;
        // The property sends its current value on subscribing, so the start button is disabled
        // from the outset.
        model.StartBtnActive.Subscribe(active => confirmDeck.SetInteractable(active)).AddTo(compositeDisposable);
        performer.SlideInAnimationComplete.Subscribe(_ => model.SlideInAnimationComplete()).AddTo(compositeDisposable);
        for (var index = 0; index < deckButtons.Length; index++)
        {
            // The handlers need their own copy, because a for loop's variable is shared and each
            // would otherwise see its final value, 3.
            var row = index;
            foreach (var button in new[] { deckButtons[index], orderButtons[index], notSetButtons[index] })
                button.OnClick.Subscribe(_ => model.SetOrder(row)).AddTo(compositeDisposable);
        }
        // Brings the rows in line with the present order before they slide in.
        model.RefreshButtons();
        Start(() => performer.DecksSlideInAnimation());
    }

    protected override void OnDestroy() => compositeDisposable.Dispose();
}

/*
 * Builds the node tree of the deck order screen: the player's decks on the left, a column of order
 * buttons in the middle and the opponent's decks on the right, with the start button below. The
 * constructor fills the readonly fields that the other half of the class subscribes to and writes
 * into. Buttons and captions share one index per deck, 0 to 2, and that index is what a tap later
 * passes to the model.
 */
namespace Velmar.Pvps;

public sealed partial class PvpBattleStartPresenter
{
    public PvpBattleStartPresenter()
    {
        // Both deck presenters must exist before the rows are built, since their nodes are placed
        // in the tree and the player's deck nodes get a button laid over them.
        userDeckPresenter = new();
        opponentDeckPresenter = new();
        deckButtons = new ButtonComponent[3];
        orderButtons = new ButtonComponent[3];
        notSetButtons = new ButtonComponent[3];
        orderCaptions = new Label[3];
        // ToArray runs the lambda here for all three indexes, which fills the button and caption
        // arrays and makes rows[2] available below.
        var rows = Enumerable
            .Range(0, 3)
            .Select(index =>
            {
                var deck = (RectNode)userDeckPresenter.DeckPresenters[index].Node;
                // A box laid over the whole deck takes the tap, so the deck itself works like the
                // order button beside it.
                deck.AddChild(Box().Fill().Touchable().Pressable(out deckButtons[index]).Named($"deck{index + 1}"));
                // The order button and the not-set button share one box of the same size, as
                // ShowOrder leaves just one of them active.
                return Row(
                        Box(
                                Row(Line(out orderCaptions[index], TextLook.Button))
                                    .Aligned(Anchor.Center)
                                    .On(Surface.Positive)
                                    .Size(140, Theme.ButtonHeight)
                                    .Pressable(out orderButtons[index])
                                    .Named($"order{index + 1}"),
                                Row(Line(TextOf<PvpText>("BattleOrderNotSet"), TextLook.SmallButton))
                                    .Aligned(Anchor.Center)
                                    .On(Surface.SmallButton)
                                    .Size(140, Theme.ButtonHeight)
                                    .Pressable(out notSetButtons[index])
                                    .Named($"notSet{index + 1}")
                            )
                            .Size(140, Theme.ButtonHeight)
                    )
                    .Size(height: 92);
            })
            .ToArray();
        // The third order row and the opponent's third deck are kept so that Run can hide both
        // when the match has no third deck.
        Deck = rows[2];
        OpponentDeck = (RectNode)opponentDeckPresenter.DeckPresenters[2].Node;
        // This group covers the sides row alone, so what the performer does to it leaves the
        // notice and the start button as they are.
        var slideGroupContainer = new CanvasGroup();
        var sides = Row(
                Side(out userRank, out username, out userTotalCombatPower, userDeckPresenter.Node),
                Column([.. rows]).Gap(Theme.Unit).Padded(new(0, 76, 0, 0)),
                Side(
                    out opponentUserRank,
                    out opponentUsername,
                    out opponentTotalCombatPower,
                    opponentDeckPresenter.Node
                )
            )
            .Gap(2 * Theme.Unit)
            // The two sides keep their width and stand about the middle of a wide screen, as on the match screen.
            .Aligned(Anchor.Top)
            .With(slideGroupContainer);
        // The performer needs the group at construction and is itself attached to the tree below,
        // so it is made between the two.
        performer = new(slideGroupContainer);
        Build(
            UnderHeader(
                    out background,
                    Column(
                            // The two sides and the notice over them stand in the middle of the room above the main
                            // action, which keeps to the bottom right corner, however tall the screen.
                            Spacer(),
                            // On a chip of its own, as the tunnel's lights behind would wash out a bare caption.
                            Row(
                                    Row(Line(TextOf<PvpText>("BattleOrderNotice"), TextLook.Caption))
                                        .Padded(new(16, 6))
                                        .On(Surface.Chip)
                                )
                                .Aligned(Anchor.Center),
                            sides,
                            Spacer(),
                            Row(
                                Spacer(),
                                PositiveButton(out confirmDeck, TextOf<PvpText>("BattleOrderStart")).Size(width: 260)
                            )
                        )
                        .Gap(12)
                )
                .With(performer)
        );
        // The names come from player data, so any markup in them is shown as plain characters.
        username.HasMarkup = opponentUsername.HasMarkup = false;
    }

    /// <summary>One side: its player's rank and name, the total power of its decks, and the decks.</summary>
    static RectNode Side(out AtlasImage rank, out Label name, out Label totalCombatPower, RectNode decks) =>
        Column(
                Row(AtlasSprite(out rank).Square(44), Line(out name, TextLook.Title))
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center),
                Row(
                    Line(TextOf<PvpText>("SideTotalPower"), TextLook.SmallCaption),
                    Spacer(),
                    Line(out totalCombatPower, TextLook.Strong)
                ),
                decks
            )
            .Gap(Theme.Unit)
            .Size(width: 420);
}

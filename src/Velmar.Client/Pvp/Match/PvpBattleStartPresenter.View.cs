namespace Velmar.Pvps;

public sealed partial class PvpBattleStartPresenter
{
    public PvpBattleStartPresenter()
    {
        userDeckPresenter = new();
        opponentDeckPresenter = new();
        deckButtons = new ButtonComponent[3];
        orderButtons = new ButtonComponent[3];
        notSetButtons = new ButtonComponent[3];
        orderCaptions = new Label[3];
        var rows = Enumerable
            .Range(0, 3)
            .Select(index =>
            {
                var deck = (RectNode)userDeckPresenter.DeckPresenters[index].Node;
                deck.AddChild(Box().Fill().Touchable().Pressable(out deckButtons[index]).Named($"deck{index + 1}"));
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
        Deck = rows[2];
        OpponentDeck = (RectNode)opponentDeckPresenter.DeckPresenters[2].Node;
        var slideGroupContainer = new CanvasGroup();
        var sides = Row(
                Column(
                        Row(AtlasSprite(out userRank).Square(44), Line(out username, TextLook.Title))
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Center),
                        Row(
                            Line(TextOf<PvpText>("SideTotalPower"), TextLook.SmallCaption),
                            Spacer(),
                            Line(out userTotalCombatPower, TextLook.Strong)
                        ),
                        userDeckPresenter.Node
                    )
                    .Gap(Theme.Unit)
                    .Size(width: 420),
                Column([.. rows]).Gap(Theme.Unit).Padded(new(0, 76, 0, 0)),
                Column(
                        Row(AtlasSprite(out opponentUserRank).Square(44), Line(out opponentUsername, TextLook.Title))
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Center),
                        Row(
                            Line(TextOf<PvpText>("SideTotalPower"), TextLook.SmallCaption),
                            Spacer(),
                            Line(out opponentTotalCombatPower, TextLook.Strong)
                        ),
                        opponentDeckPresenter.Node
                    )
                    .Gap(Theme.Unit)
                    .Size(width: 420)
            )
            .Gap(2 * Theme.Unit)
            // The two sides keep their width and stand about the middle of a wide screen, as on the match screen.
            .Aligned(Anchor.Top)
            .With(slideGroupContainer);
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
        username.HasMarkup = opponentUsername.HasMarkup = false;
    }
}

/*
 * Lays out the band for an event's result: a headline, then the points on the left and the coins
 * on the right. The constructor hands the labels, the icon and the button to fields through out
 * arguments, and Run fills them from the model. Three nodes can be hidden by Run: the bonus group
 * and the two limit tags. The column under the headline is kept as body, so that a derived class
 * can add rows below the figures.
 */
namespace Velmar.Toast;

public abstract partial class EventResultToastPresenter<TPresenter>
{
    /// <summary>
    /// Runs before a derived class's constructor, which may therefore add to body at once. The base
    /// points and the bonus share one column, so a single switch hides both: with a bonus the left
    /// side has four rows, and without one only the points gained and the points held. The leading
    /// spacer takes up the height that is left. Both rows of gained amounts have the height of a
    /// button, so that the points and the coins line up. Each limit tag stands between its caption
    /// and its amount, and hiding it leaves the other two in place.
    /// </summary>
    protected EventResultToastPresenter() =>
        Build(
            BandToast(
                new ResultToastPerformer(),
                out windowButton,
                title: Headline(TextOf<BattleResultText>("EventResultTitle")),
                body: Column(
                        Row(
                                Column(
                                        // The points' rows stand at the foot, level with the coins' rows when there
                                        // is no bonus to show above them.
                                        Spacer(),
                                        Column(
                                                BandRow(
                                                    Caption("EventBasePoints"),
                                                    Line(out getPointText, TextLook.Strong)
                                                ),
                                                BandRow(
                                                    Row(
                                                            Caption("EventBonus"),
                                                            Line(out pointBonusRatioText, TextLook.Strong)
                                                        )
                                                        .Gap(12),
                                                    Line(out bonusGetPointText, TextLook.Strong)
                                                )
                                            )
                                            .Gap(Theme.Unit)
                                            .As(out getPointsWithBonus),
                                        BandRow(
                                                Caption("EventPointsGained"),
                                                Line(out totalGetPointText, TextLook.KeyNumber)
                                            )
                                            .Size(height: Theme.ButtonHeight),
                                        BandRow(
                                            Caption("EventPointsHeld"),
                                            AtLimit().As(out pointOverflowCaution),
                                            Line(out hasPointText, TextLook.Strong)
                                        )
                                    )
                                    .Gap(Theme.Unit)
                                    .Size(width: 480),
                                // The coin's icon and its rows stand at the middle of the points' column, so that
                                // the band is as full above them as below.
                                Row(
                                        Column(Spacer(), Embed(out eventCoinIcon), Spacer()),
                                        Column(
                                                Spacer(),
                                                BandRow(
                                                        Caption("EventCoinsGained"),
                                                        Line(out getCoinText, TextLook.KeyNumber)
                                                    )
                                                    .Size(height: Theme.ButtonHeight),
                                                BandRow(
                                                    Caption("EventCoinsHeld"),
                                                    AtLimit().As(out coinOverflowCaution),
                                                    Line(out getCoinAllAmount, TextLook.Strong)
                                                ),
                                                Spacer()
                                            )
                                            .Gap(Theme.Unit)
                                            .Grow()
                                    )
                                    .Gap(16)
                                    .Size(width: 520)
                            )
                            .Gap(Theme.Margin)
                            .Aligned(Anchor.Center)
                    )
                    .Gap(20)
                    .As(out body)
            )
        );

    /// <summary>
    /// Takes a key of the battle result texts, not the text itself, so the key must exist there.
    /// </summary>
    static RectNode Caption(string key) => BandCaption(TextOf<BattleResultText>(key));

    /// <summary>
    /// Makes a new tag at each call, as the points and the coins each need their own node to
    /// switch.
    /// </summary>
    static RectNode AtLimit() => Tag(TextOf<BattleResultText>("EventAtLimit"), Theme.Crimson);
}

namespace Velmar.SceneCardGrowing;

public sealed partial class SceneCardEnhanceParameterPresenter
{
    readonly Label upExp;
    readonly Label nextExp;
    readonly Label nextLevel;
    readonly Label currentLevel;
    readonly RectNode levelWas;
    readonly Label rightMaxLevel;
    readonly Label costCurrency;
    readonly RectNode foot;

    public SceneCardEnhanceParameterPresenter() =>
        Build(
            Column(
                    Row(
                            // Set close as "Lv.7" is on every icon, though the figure is larger here.
                            Row(
                                Line(TextOf<CommonText>("LevelDot"), TextLook.Caption),
                                // The level that the card has, while the plan raises it, so that the line reads as
                                // the change it is: "Lv. 7 > 11 / 30". An arrow besides, between the level and its
                                // cap, read as a stray mark.
                                Row(
                                        Line(out currentLevel, TextLook.KeyNumber with { Color = Theme.Text }),
                                        Glyph(Glyphs.ChevronRight, Theme.Text, 18)
                                    )
                                    .Gap(6)
                                    .Padded(new Insets(0, 0, 6, 0))
                                    .Hidden()
                                    .As(out levelWas),
                                Line(out nextLevel, TextLook.KeyNumber)
                            ),
                            Line("/", TextLook.Caption),
                            Line(out rightMaxLevel, TextLook.Strong),
                            Spacer().Grow(),
                            Line(out upExp, TextLook.Strong),
                            Line("/", TextLook.Caption),
                            Line(out nextExp, TextLook.Caption)
                        )
                        .Gap(6),
                    expGauge.Node,
                    // The cost stands by the key that spends it, at the foot of the tab: here it would say it twice.
                    Row(
                            Line(TextOf<UnitsText>("GameCoinCost"), TextLook.Caption).Grow(),
                            Line(out costCurrency, TextLook.Strong)
                        )
                        .Gap(Theme.Unit)
                        .Hidden(),
                    combatParameter.Node,
                    mainParameter.Node,
                    sub1Parameter.Node,
                    sub2Parameter.Node,
                    sub3Parameter.Node,
                    sub4Parameter.Node,
                    Spacer().Grow().As(out foot)
                )
                .Gap(Theme.Unit)
        );
}

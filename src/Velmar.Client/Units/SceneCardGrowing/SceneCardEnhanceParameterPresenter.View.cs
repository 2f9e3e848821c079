namespace Velmar.SceneCardGrowing;

public sealed partial class SceneCardEnhanceParameterPresenter
{
    readonly Label upExp;
    readonly Label nextExp;
    readonly Label nextLevel;
    readonly Label rightMaxLevel;
    readonly Label costCurrency;
    readonly RectNode levelUpArrow;

    public SceneCardEnhanceParameterPresenter() =>
        Build(
            Column(
                    Row(
                            // Set close as "Lv.7" is on every icon, though the figure is larger here.
                            Row(
                                Line(TextOf<CommonText>("LevelDot"), TextLook.Caption),
                                Line(out nextLevel, TextLook.KeyNumber)
                            ),
                            Glyph(Glyphs.ArrowUp, Color.White, 18).Tinted(Theme.Amber).As(out levelUpArrow),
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
                    Spacer().Grow(),
                    // The padlock on a bonus says what it is only here: the card's main bonus always has one.
                    Row(Glyph(Glyphs.Lock, Theme.Line, 16), Line(TextOf<UnitsText>("FixedBonus"), TextLook.Caption))
                        .Gap(6)
                )
                .Gap(Theme.Unit)
        );
}

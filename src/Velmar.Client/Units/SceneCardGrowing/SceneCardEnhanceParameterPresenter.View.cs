namespace Velmar.SceneCardGrowing;

public sealed partial class SceneCardEnhanceParameterPresenter
{
    readonly Label upExp;
    readonly Label nextExp;
    readonly Label nextLevel;
    readonly RectNode levelUpArrow;
    readonly Label rightMaxLevel;
    readonly Label costCurrency;

    /// <summary>The experience within the level and the level's width, which the tab hides at the cap.</summary>
    readonly RectNode expLine;

    public SceneCardEnhanceParameterPresenter() =>
        Build(
            Column(
                    Row(
                            // Set close as "Lv.7" is on every icon, though the figure is larger here.
                            Row(
                                    Line(TextOf<CommonText>("LevelDot"), TextLook.Caption),
                                    Line(out nextLevel, TextLook.KeyNumber),
                                    Glyph(Glyphs.ArrowUp, UnitLevelModel.UpValueColor, 18).Hidden().As(out levelUpArrow)
                                )
                                .Gap(4),
                            Line("/", TextLook.Caption),
                            Line(out rightMaxLevel, TextLook.Strong),
                            Spacer().Grow(),
                            Row(
                                    Line(out upExp, TextLook.Strong),
                                    Line("/", TextLook.Caption),
                                    Line(out nextExp, TextLook.Caption)
                                )
                                .Gap(6)
                                .As(out expLine)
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
                    // The rows keep their height at the top of the panel, whatever room a tall screen gives it.
                    Spacer().Grow()
                )
                .Gap(Theme.Unit)
        );
}

/*
 * Lays out the level panel as a row of level and experience figures above a gauge bar. The
 * constructor fills the fields through out arguments while it builds the tree, and Run later binds
 * them to the model. Initialize must come before Run, which reads the model.
 */
namespace Velmar;

public sealed partial class UnitLevelPresenter
{
    readonly GaugePresenter expGauge;
    readonly Label currentExp;
    readonly Label nextExp;
    readonly Label nextLevel;
    readonly Label maxLevel;

    /// <summary>
    /// The figures get no text here; Run's subscriptions write it, and write it again whenever a
    /// value changes.
    /// </summary>
    public UnitLevelPresenter() =>
        Build(
            Column(
                    Row(
                            Line(TextOf<CommonText>("LevelDot"), TextLook.Caption),
                            Line(out nextLevel, TextLook.KeyNumber),
                            Line("/", TextLook.Caption),
                            Line(out maxLevel, TextLook.Strong),
                            Spacer().Grow(),
                            // Named, since the growth screen beside it shows the experience after growth.
                            Line(TextOf<UnitsText>("GrowExp"), TextLook.Caption),
                            Line(out currentExp, TextLook.Strong),
                            Line("/", TextLook.Caption),
                            Line(out nextExp, TextLook.Caption)
                        )
                        .Gap(6),
                    GaugeBar(out expGauge, Theme.Amber)
                )
                .Gap(Theme.Unit)
        );
}

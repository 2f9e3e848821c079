/*
 * Builds the one-column band for an Arv's enhancement: a level row, then combat power, HP, attack
 * and speed. The out arguments hand back the labels, arrows and button that Run later fills from
 * the model.
 */
namespace Velmar.Toast;

public sealed partial class ArvEnhanceStrengthResultToastPresenter
{
    /// <summary>
    /// The performer is created inside the argument list, so the band and the field share one
    /// instance and Run can set the success state on it.
    /// </summary>
    public ArvEnhanceStrengthResultToastPresenter() =>
        Build(
            GrowthBands.EnhanceStrength(
                performer = new(),
                out windowButton,
                out successText,
                columns: 1,
                GrowthBands.LevelRow(out prevLevel, out prevMaxLevel, out nextLevel, out nextMaxLevel, out levelArrow),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultCombat")),
                    out prevCombat,
                    out nextCombat,
                    out combatArrow
                ),
                ChangeRow(BandCaption(TextOf<UnitsText>("ResultHp")), out prevHp, out nextHp, out hpArrow),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultAttack")),
                    out prevAttack,
                    out nextAttack,
                    out attackArrow
                ),
                ChangeRow(BandCaption(TextOf<UnitsText>("ResultSpeed")), out prevSpeed, out nextSpeed, out speedArrow)
            )
        );
}

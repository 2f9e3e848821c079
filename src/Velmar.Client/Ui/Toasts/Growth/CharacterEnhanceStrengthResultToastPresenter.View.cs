/*
 * Builds the two-column band for a pilot's enhancement: the level row, then combat power,
 * strength, agility, four aptitudes and the critical rate. Each change row hands back a label
 * before, a label after and an arrow, which Run and its helpers fill from the model. A new figure
 * needs its row here, its three fields and a Growth.Show call in the other part, and its pair and
 * flag in the model.
 */
namespace Velmar.Toast;

public sealed partial class CharacterEnhanceStrengthResultToastPresenter
{
    /// <summary>
    /// The performer is assigned while it is passed, so the band and Run use the same instance. The
    /// row arguments follow the order of the band, and the three out arguments of a row must belong
    /// to one figure, since swapped labels of the same type would still compile.
    /// </summary>
    public CharacterEnhanceStrengthResultToastPresenter() =>
        Build(
            GrowthBands.EnhanceStrength(
                performer = new(),
                out windowButton,
                out successText,
                columns: 2,
                GrowthBands.LevelRow(out prevLevel, out prevMaxLevel, out nextLevel, out nextMaxLevel, out levelArrow),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultCombat")),
                    out prevCombat,
                    out nextCombat,
                    out combatArrow
                ),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultStrength")),
                    out prevStrength,
                    out nextStrength,
                    out strengthArrow
                ),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultAgility")),
                    out prevAgility,
                    out nextAgility,
                    out agilityArrow
                ),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultBlowAptitude")),
                    out prevBlow,
                    out nextBlow,
                    out blowArrow
                ),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultSlashAptitude")),
                    out prevSlash,
                    out nextSlash,
                    out slashArrow
                ),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultShootAptitude")),
                    out prevShoot,
                    out nextShoot,
                    out shootArrow
                ),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultBombAptitude")),
                    out prevBomb,
                    out nextBomb,
                    out bombArrow
                ),
                ChangeRow(
                    BandCaption(TextOf<UnitsText>("ResultCritical")),
                    out prevCritical,
                    out nextCritical,
                    out criticalArrow
                )
            )
        );
}

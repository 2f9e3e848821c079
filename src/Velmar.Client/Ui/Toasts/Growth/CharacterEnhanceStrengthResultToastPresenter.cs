namespace Velmar.Toast;

/// <summary>Reports a pilot's enhancement.</summary>
public sealed class CharacterEnhanceStrengthResultToastPresenter
    : EnhanceStrengthResultToastPresenter<
        CharacterEnhanceStrengthResultToastPresenter,
        CharacterEnhanceStrengthResultToastModel
    >
{
    readonly Label prevStrength;
    readonly Label nextStrength;
    readonly Shape strengthArrow;
    readonly Label prevAgility;
    readonly Label nextAgility;
    readonly Shape agilityArrow;
    readonly Label prevBlow;
    readonly Label nextBlow;
    readonly Shape blowArrow;
    readonly Label prevSlash;
    readonly Label nextSlash;
    readonly Shape slashArrow;
    readonly Label prevShoot;
    readonly Label nextShoot;
    readonly Shape shootArrow;
    readonly Label prevBomb;
    readonly Label nextBomb;
    readonly Shape bombArrow;
    readonly Label prevCritical;
    readonly Label nextCritical;
    readonly Shape criticalArrow;

    public CharacterEnhanceStrengthResultToastPresenter()
        : base(columns: 2) =>
        rows.Holding(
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
            ChangeRow(BandCaption(TextOf<UnitsText>("ResultBlowAptitude")), out prevBlow, out nextBlow, out blowArrow),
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
            ChangeRow(BandCaption(TextOf<UnitsText>("ResultBombAptitude")), out prevBomb, out nextBomb, out bombArrow),
            ChangeRow(
                BandCaption(TextOf<UnitsText>("ResultCritical")),
                out prevCritical,
                out nextCritical,
                out criticalArrow
            )
        );

    protected override void ShowRows()
    {
        Growth.Show(prevStrength, nextStrength, strengthArrow, model.StrengthPrevValue, model.StrengthNextValue);
        Growth.Show(prevAgility, nextAgility, agilityArrow, model.AgilityPrevValue, model.AgilityNextValue);
        Growth.ShowPercentages(prevBlow, nextBlow, blowArrow, model.BlowPrevValue, model.BlowNextValue);
        Growth.ShowPercentages(prevSlash, nextSlash, slashArrow, model.SlashPrevValue, model.SlashNextValue);
        Growth.ShowPercentages(prevShoot, nextShoot, shootArrow, model.ShootPrevValue, model.ShootNextValue);
        Growth.ShowPercentages(prevBomb, nextBomb, bombArrow, model.BombPrevValue, model.BombNextValue);
        Growth.ShowPercentages(
            prevCritical,
            nextCritical,
            criticalArrow,
            model.CriticalPrevValue,
            model.CriticalNextValue
        );
    }
}

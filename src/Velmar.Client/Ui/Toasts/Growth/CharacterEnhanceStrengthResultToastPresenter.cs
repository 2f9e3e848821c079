/*
 * Fills the pilot's enhancement band from its model. The constructor in the other part builds the
 * view and assigns the readonly fields. Run sets the success state and the level row, then leaves
 * the remaining rows to two helpers, split by how their values are written: plain figures or
 * percentages. Arrows follow the flags the model worked out, so nothing is compared here. The
 * window button closes the toast through the model.
 */
namespace Velmar.Toast;

/// <summary>Reports a pilot's enhancement by items: its aptitudes and critical rate as percentages.</summary>
public sealed partial class CharacterEnhanceStrengthResultToastPresenter
    : ToastPresenterBase<CharacterEnhanceStrengthResultToastPresenter, CharacterEnhanceStrengthResultToastModel>
{
    readonly Label successText;
    readonly Label prevLevel;
    readonly Label prevMaxLevel;
    readonly Label nextLevel;
    readonly Label nextMaxLevel;
    readonly Shape levelArrow;
    readonly Label prevCombat;
    readonly Label nextCombat;
    readonly Shape combatArrow;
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
    readonly ButtonComponent windowButton;
    /// <summary>
    /// Shared with the band since construction; a different instance would leave the band's own
    /// performer without the success state.
    /// </summary>
    readonly LevelUpResultToastPerformer performer;

    protected override void Run()
    {
        performer.SetGreatSuccess(model.IsGreatSuccess);
        successText.Text = model.SuccessText;
        (prevLevel.Text, prevMaxLevel.Text) = Growth.Counts(model.PrevLevel, model.MaxLevel);
        (nextLevel.Text, nextMaxLevel.Text) = Growth.Counts(model.NextLevel, model.MaxLevel);
        // Marked apart from its texts, because the level row also shows the maximum and so does
        // not go through Growth.Show.
        Growth.Mark(nextLevel, levelArrow, model.IsShowLevelArrow);
        ShowFigures();
        ShowPercentages();
        // The handler is bound to the model held at this moment, so the model must be in place
        // before Run.
        windowButton.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>
    /// Writes the rows whose values are plain amounts: combat power, strength and agility.
    /// </summary>
    void ShowFigures()
    {
        // The texts and the flag come from the same pair in the model. Keep labels, arrow, values
        // and flag of one figure together, as a mixed-up argument of the same type would compile
        // unnoticed.
        Growth.Show(
            prevCombat,
            nextCombat,
            combatArrow,
            Growth.Figures(model.CombatPrevValue, model.CombatNextValue),
            model.IsShowCombatArrow
        );
        Growth.Show(
            prevStrength,
            nextStrength,
            strengthArrow,
            Growth.Figures(model.StrengthPrevValue, model.StrengthNextValue),
            model.IsShowStrengthArrow
        );
        Growth.Show(
            prevAgility,
            nextAgility,
            agilityArrow,
            Growth.Figures(model.AgilityPrevValue, model.AgilityNextValue),
            model.IsShowAgilityArrow
        );
    }

    /// <summary>
    /// Writes the four aptitudes and the critical rate. The calls match those in ShowFigures except
    /// for Growth.Percentages, which makes the two texts; the flags still come from the raw values.
    /// </summary>
    void ShowPercentages()
    {
        Growth.Show(
            prevBlow,
            nextBlow,
            blowArrow,
            Growth.Percentages(model.BlowPrevValue, model.BlowNextValue),
            model.IsShowBlowArrow
        );
        Growth.Show(
            prevSlash,
            nextSlash,
            slashArrow,
            Growth.Percentages(model.SlashPrevValue, model.SlashNextValue),
            model.IsShowSlashArrow
        );
        Growth.Show(
            prevShoot,
            nextShoot,
            shootArrow,
            Growth.Percentages(model.ShootPrevValue, model.ShootNextValue),
            model.IsShowShootArrow
        );
        Growth.Show(
            prevBomb,
            nextBomb,
            bombArrow,
            Growth.Percentages(model.BombPrevValue, model.BombNextValue),
            model.IsShowBombArrow
        );
        // The critical rate is no aptitude, but it is a rate too, so it belongs with these rows.
        Growth.Show(
            prevCritical,
            nextCritical,
            criticalArrow,
            Growth.Percentages(model.CriticalPrevValue, model.CriticalNextValue),
            model.IsShowCriticalArrow
        );
    }
}

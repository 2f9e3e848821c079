/*
 * Fills the enhancement band from its model. The constructor in the other part of the class builds
 * the view and assigns the readonly fields; Run then sets the success state, writes each row's
 * texts and marks the rows that the model flags as risen. Pressing the window button closes the
 * toast through the model.
 */
namespace Velmar.Toast;

/// <summary>Reports an Arv's enhancement by items.</summary>
public sealed partial class ArvEnhanceStrengthResultToastPresenter
    : ToastPresenterBase<ArvEnhanceStrengthResultToastPresenter, ArvEnhanceStrengthResultToastModel>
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
    readonly Label prevHp;
    readonly Label nextHp;
    readonly Shape hpArrow;
    readonly Label prevAttack;
    readonly Label nextAttack;
    readonly Shape attackArrow;
    readonly Label prevSpeed;
    readonly Label nextSpeed;
    readonly Shape speedArrow;
    readonly ButtonComponent windowButton;
    /// <summary>
    /// The same instance that the constructor passed to the band, so what Run sets on it reaches
    /// the band's performer.
    /// </summary>
    readonly LevelUpResultToastPerformer performer;

    protected override void Run()
    {
        performer.SetGreatSuccess(model.IsGreatSuccess);
        successText.Text = model.SuccessText;
        (prevLevel.Text, prevMaxLevel.Text) = Growth.Counts(model.PrevLevel, model.MaxLevel);
        (nextLevel.Text, nextMaxLevel.Text) = Growth.Counts(model.NextLevel, model.MaxLevel);
        // The level row is written in two steps, texts first and then the mark, because it also
        // carries the maximum level, which is the same on both sides.
        Growth.Mark(nextLevel, levelArrow, model.IsShowLevelArrow);
        // Growth.Figures makes the two texts from the raw values, while the arrow follows the
        // model's flag and not those texts.
        Growth.Show(
            prevCombat,
            nextCombat,
            combatArrow,
            Growth.Figures(model.CombatPrevValue, model.CombatNextValue),
            model.IsShowCombatArrow
        );
        Growth.Show(prevHp, nextHp, hpArrow, Growth.Figures(model.HpPrevValue, model.HpNextValue), model.IsShowHpArrow);
        Growth.Show(
            prevAttack,
            nextAttack,
            attackArrow,
            Growth.Figures(model.AttackPrevValue, model.AttackNextValue),
            model.IsShowAttackArrow
        );
        Growth.Show(
            prevSpeed,
            nextSpeed,
            speedArrow,
            Growth.Figures(model.SpeedPrevValue, model.SpeedNextValue),
            model.IsShowSpeedArrow
        );
        windowButton.OnClick.Subscribe(this, model.Close);
    }
}

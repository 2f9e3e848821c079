/*
 * Fills an enhancement band whose labels, arrows and button are bound by the constructor through
 * out parameters. Run is sealed, so a subclass adds its own figures through ShowRows, which runs
 * once the level and combat rows are written and before the close button is subscribed. The shared
 * labels stay private; the grid is what a subclass can reach.
 */
namespace Velmar.Toast;

/// <summary>The band that reports an enhancement by items. Each kind of unit adds the rows of its own figures.</summary>
public abstract partial class EnhanceStrengthResultToastPresenter<TPresenter, TModel>
    : ToastPresenterBase<TPresenter, TModel>
    where TPresenter : EnhanceStrengthResultToastPresenter<TPresenter, TModel>
    where TModel : EnhanceStrengthResultToastModel
{
    protected readonly RectNode rows;

    readonly LevelUpResultToastPerformer performer;
    readonly ButtonComponent windowButton;
    readonly Label successText;
    readonly Label prevLevel;
    readonly Label prevMaxLevel;
    readonly Label nextLevel;
    readonly Label nextMaxLevel;
    readonly Shape levelArrow;
    readonly Label prevCombat;
    readonly Label nextCombat;
    readonly Shape combatArrow;

    protected sealed override void Run()
    {
        performer.SetGreatSuccess(model.IsGreatSuccess);
        successText.Text = model.SuccessText;
        // The model holds one cap, so both sides read the same: level 10 to 12 of 40 shows 40
        // twice.
        prevMaxLevel.Text = nextMaxLevel.Text = Formats.Count(model.MaxLevel);
        Growth.Show(prevLevel, nextLevel, model.PrevLevel, model.NextLevel, levelArrow);
        Growth.Show(prevCombat, nextCombat, combatArrow, model.CombatPrevValue, model.CombatNextValue);
        ShowRows();
        windowButton.OnClick.Subscribe(this, model.Close);
    }

    protected abstract void ShowRows();
}

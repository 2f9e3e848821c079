/*
 * Puts a unit's current option effects and combat power beside the drawn ones, and hands the
 * player's choice to the model, true to take the draw and false to refuse it.
 */
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

public sealed partial class OptionEffectOverrideDialogPresenter
    : DialogPresenterBase<OptionEffectOverrideDialogPresenter, OptionEffectOverrideDialogModel>
{
    readonly OptionEffectColumn before = new(TextOf<UnitsText>("OptionCurrent"), tellsOfNone: false);
    readonly OptionEffectColumn after = new(TextOf<UnitsText>("OptionDrawn"), tellsOfNone: false);

    protected override void Run()
    {
        before.Show([model.Before1, model.Before2, model.Before3, model.Before4]);
        after.Show([model.After1, model.After2, model.After3, model.After4]);
        (beforeCombat.Text, afterCombat.Text) = (model.BeforeCombat, model.AfterCombat);
        arrow.Color = afterCombat.Color = model.ArrowColor;
        arrow.Node.IsActive = model.ArrowStatus != 0;
        // One picture serves both ways: a status of -1 turns it 180 degrees, 1 leaves it upright,
        // and 0 is hidden by the line above.
        arrow.Node.LocalEulerAngles = new(0, 0, model.ArrowStatus < 0 ? 180 : 0);
        cancelButton.OnClick.Subscribe(this, () => model.SetOverride(isOverride: false));
        decideButton.OnClick.Subscribe(this, () => model.SetOverride(isOverride: true));
    }
}

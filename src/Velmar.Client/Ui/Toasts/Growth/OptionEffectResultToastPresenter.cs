using Velmar.Units;
using Velmar.Units.OptionEffect;

namespace Velmar.Toast;

/// <summary>Compares a unit's option effects before and after a draw.</summary>
public sealed partial class OptionEffectResultToastPresenter
    : ToastPresenterBase<OptionEffectResultToastPresenter, OptionEffectResultToastModel>
{
    readonly Label beforeCombatText;
    readonly Label afterCombatText;
    readonly Shape afterCombatArrow;
    readonly (Label Before, Label After)[] slots = new (Label, Label)[OptionEffectDataFactory.SlotCount];
    readonly ButtonComponent window;
    readonly UnitIconPresenter subject;

    protected override void Run()
    {
        Growth.ShowSubject(subject, model.Unit);
        (beforeCombatText.Text, afterCombatText.Text) = (
            Formats.Count(model.BeforeCombat),
            Formats.Count(model.AfterCombat)
        );
        afterCombatArrow.Color = afterCombatText.Color = model.CombatStatusColor;
        // A hidden arrow keeps whatever turn it had.
        afterCombatArrow.Node.IsActive = model.AfterCombatStatus != 0;
        if (model.AfterCombatStatus != 0)
            afterCombatArrow.Node.LocalEulerAngles = new(0, 0, model.AfterCombatStatus < 0 ? 180 : 0);
        (string, string)[] names =
        [
            (model.BeforeOptionEffectName1, model.AfterOptionEffectName1),
            (model.BeforeOptionEffectName2, model.AfterOptionEffectName2),
            (model.BeforeOptionEffectName3, model.AfterOptionEffectName3),
            (model.BeforeOptionEffectName4, model.AfterOptionEffectName4),
        ];
        foreach (var (slot, (before, after)) in slots.Zip(names))
            (slot.Before.Text, slot.After.Text) = (before, after);
        window.OnClick.Subscribe(this, model.Close);
    }
}

/*
 * Connects the dialog's controls to its model: the base class runs the shared frame and calls
 * Bounds and Choose, while this class adds the two switches.
 */
using Velmar.Common;
using Velmar.Dialogs;

namespace Velmar.ArvGrowing;

public sealed partial class ItemMaterialAutoDialogPresenter
    : MaterialAutoDialogPresenter<ItemMaterialAutoDialogPresenter, ItemMaterialAutoDialogModel>
{
    /// <summary>
    /// Read at the click, so the options saved are the switches as they then stand.
    /// </summary>
    protected override void Choose() =>
        model.Execute(model.UseSkillItem.IsOn.CurrentValue, model.HighPriority.IsOn.CurrentValue);

    protected override IEnumerable<(RadioButtonListPresenter, RadioButtonListModel)> Bounds() =>
        [(rarity, model.RarityRadioButtonListModel), (level, model.LevelRadioButtonListModel)];

    protected override void Run()
    {
        base.Run();
        foreach (var (view, box) in new[] { (useSkillItem, model.UseSkillItem), (highPriority, model.HighPriority) })
        {
            view.Initilize(box);
            view.Run();
        }
    }
}

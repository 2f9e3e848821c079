/*
 * Gives the rates dialog its data: one list per slot, all from the cost's drawing group but each
 * with its slot's own ratio, and tabs to choose among them.
 */
using Velmar.Database.OptionEffect;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

/// <summary>The draw rates of a cost, slot by slot.</summary>
public sealed class OptionEffectGetConfirmDialogModel(OptionEffectCostMaster cost)
    : DialogModelBase(shouldBackgroundClose: true)
{
    public OptionEffectListModel[] OptionEffectListModels { get; } =
    [
        .. new[] { cost.Slot_1Ratio, cost.Slot_2Ratio, cost.Slot_3Ratio, cost.Slot_4Ratio }.Select(
            rate => new OptionEffectListModel(cost.OptionEffectDrawingGroupId, rate)
        ),
    ];

    public TabListModel TabListModel { get; } = new(ChoiceModels.Tabs(OptionEffectSlots.Count));

    /// <summary>
    /// The text is found by the cost's id: cost 7 reads OptionEffectItemConfirm_7.
    /// </summary>
    public string DescriptionText => GetText<UnitsText>(string.Format("OptionEffectItemConfirm_{0}", cost.CostId));
}

/*
 * Fills the list with the model's packs, fits its height to their number and lets the button close
 * the model.
 */
using Velmar.GameMissions;

namespace Velmar.Dialogs;

/// <summary>The opened packs, one a row, and a button that closes.</summary>
public sealed partial class SpecialMissionPurchaseCompleteDialogPresenter
    : DialogPresenterBase<SpecialMissionPurchaseCompleteDialogPresenter, SpecialMissionPurchaseCompleteDialogModel>
{
    /// <summary>
    /// Room for two rows and one unit more; the layout starts from this height.
    /// </summary>
    const float TallestList = 2 * GameMissionGroupPresenter.RowHeight + Theme.Unit;

    protected override void Run()
    {
        scrollView.UpdateContents(model.IconScrollItemModels);
        FitToRows(packs, model.IconScrollItemModels.Length, GameMissionGroupPresenter.RowHeight, TallestList);
        closeButtonComponent.OnClick.Subscribe(this, () => model.Close());
    }
}

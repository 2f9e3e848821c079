using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Items;

/// <summary>Lists items that the player is told where to find.</summary>
public sealed partial class ItemRouteScrollDialogPresenter
    : DialogPresenterBase<ItemRouteScrollDialogPresenter, ItemRouteScrollDialogModel>
{
    readonly ScrollView iconScrollView;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        iconScrollView.UpdateContents(model.ScrollItemModelBases);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}

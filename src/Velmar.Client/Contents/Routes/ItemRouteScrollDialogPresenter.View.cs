/*
 * Lays out the dialog and hands its list and close button to Run; at 120 a row, fewer than three
 * rows fit the height of 340.
 */
namespace Velmar.Items;

public sealed partial class ItemRouteScrollDialogPresenter
{
    public ItemRouteScrollDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ItemListText>("WhereToGet"),
                body: ScrollList(out iconScrollView, () => new ItemRouteScrollPresenter(), rowHeight: 120)
                    .Size(height: 340),
                footer: CloseFooter(out closeButton)
            )
        );
}

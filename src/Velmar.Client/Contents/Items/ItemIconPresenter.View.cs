/*
 * Lays out the item icon, a stretched frame and a count, and keeps both parts for UpdateContent to
 * fill.
 */
namespace Velmar.Items;

public partial class ItemIconPresenter
{
    readonly AtlasImage frameImage;
    readonly Label countText;

    public ItemIconPresenter() =>
        Build(IconView(AtlasSprite(out frameImage, fit: ImageFit.Sliced).Fill(), IconCount(out countText)));
}

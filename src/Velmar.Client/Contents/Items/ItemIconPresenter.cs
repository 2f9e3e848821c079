namespace Velmar.Items;

/// <summary>Shows an <see cref="ItemIconModel"/>.</summary>
public class ItemIconPresenter : IconPresenterBase
{
    readonly AtlasImage frameImage;
    readonly Label countText;

    public ItemIconPresenter() =>
        Build(IconView(AtlasSprite(out frameImage, fit: ImageFit.Sliced).Fill(), IconCount(out countText)));

    protected virtual string CountFormat => "N0";

    public override void UpdateContent(IconModelBase icon)
    {
        Initialize();
        base.UpdateContent(icon);
        var item = (ItemIconModel)icon;
        frameImage.SetSprite(SpriteTables.ItemRarity.GetBundleData(item.ItemIconData.CurrentValue.Rarity).Frame);
        Follow(item.Count, count => countText.Text = count.ToString(CountFormat));
        Follow(item.IsDisplayCount, countText.Node.SetActive);
    }
}

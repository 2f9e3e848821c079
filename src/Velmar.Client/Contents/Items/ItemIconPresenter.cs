namespace Velmar.Items;

/// <summary>Shows an <see cref="ItemIconModel"/>.</summary>
public partial class ItemIconPresenter : IconPresenterBase
{
    public override void UpdateContent(IconModelBase icon)
    {
        Initialize();
        base.UpdateContent(icon);
        var item = (ItemIconModel)icon;
        // The frame of the rarity of the data shown, read once.
        frameImage.SetSprite(SpriteTables.ItemRarity.GetBundleData(item.ItemIconData.CurrentValue.Rarity).Frame);
        Follow(item.Count, count => countText.Text = count.ToString("N0"));
        Follow(item.IsDisplayCount, countText.Node.SetActive);
    }
}

namespace Velmar.Items;

/// <summary>Shows an <see cref="ItemIconModel"/>.</summary>
public partial class ItemIconPresenter : IconPresenterBase
{
    protected virtual string CountFormat => "N0";

    public override void UpdateContent(IconModelBase icon)
    {
        Initialize();
        base.UpdateContent(icon);
        var item = (ItemIconModel)icon;
        ShowFrame(item);
        Follow(item.Count, count => countText.Text = count.ToString(CountFormat));
        Follow(item.IsDisplayCount, countText.Node.SetActive);
    }

    /// <summary>The frame of the rarity of the data shown, read once.</summary>
    protected virtual void ShowFrame(ItemIconModel item) =>
        frameImage.SetSprite(SpriteTables.ItemRarity.GetBundleData(item.ItemIconData.CurrentValue.Rarity).Frame);
}

/*
 * Holds the state that an item icon's view follows: the data, the count and whether the count is
 * shown. SetData replaces data and count together, while SetCount writes a number of at least 0 to
 * both.
 */
namespace Velmar.Items;

/// <summary>An icon with a count and a frame of its rarity.</summary>
[ReadOnlyViews]
public partial class ItemIconModel : IconModelBase
{
    readonly ReactiveProperty<ItemIconDataBase> itemIconData;
    readonly ReactiveProperty<bool> isDisplayCount;

    public ItemIconModel(ItemIconDataBase iconData, bool isDisplay, float imageOffset)
        : base(iconData)
    {
        (itemIconData, isDisplayCount, Count) = (new(iconData), new(isDisplay), new(iconData.Quantity));
        FrameName = new ReactiveProperty<string>(FrameOf(iconData.Rarity));
        this.imageOffset.Value = imageOffset;
    }

    public ReactiveProperty<int> Count { get; }

    public ReadOnlyReactiveProperty<string> FrameName { get; }

    /// <summary>
    /// A rarity of 3 gives "thm_item_frame_rarity_3". ItemRepository builds its frame names here
    /// too.
    /// </summary>
    public static string FrameOf(int rarity) => string.Format("thm_item_frame_rarity_{0}", rarity);

    public override void SetData(IconDataBase data)
    {
        // Cast before anything is set, so data of another kind throws and leaves the model as it
        // was.
        var item = (ItemIconDataBase)data;
        base.SetData(item);
        (itemIconData.Value, Count.Value) = (item, item.Quantity);
    }

    public void SetIsDisplayCount(bool isDisplay) => isDisplayCount.Value = isDisplay;

    /// <summary>Also changes the data, which the factory and its other models share.</summary>
    public void SetCount(int count) => Count.Value = itemIconData.Value.Quantity = Math.Max(0, count);
}

namespace Velmar.Common;

/// <summary>A row whose last child stands leftmost.</summary>
public sealed class ReverseHorizontalLayoutGroup() : LinearLayout(Axis.Horizontal)
{
    protected override void CollectItems()
    {
        base.CollectItems();
        Items.Reverse();
    }
}

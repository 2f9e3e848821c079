using Velmar.Common;

namespace Velmar.Dialogs;

/// <summary>
/// Bounds on the units that a level-up may feed, and how many of those held fall within them. The derived dialog
/// says what the bounds are and how its list counts and chooses within them.
/// </summary>
[ReadOnlyViews]
public abstract partial class MaterialAutoDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>The colour of a count of units that can be chosen.</summary>
    public static readonly Color HaveSelectItemColor = Color.FromBytes(178, 7, 20);

    /// <summary>The units within the bounds. <see cref="SelectItemColor"/> is set before this is published.</summary>
    readonly ReactiveProperty<int> selectItemCount = new();

    /// <summary>The units held.</summary>
    readonly ReactiveProperty<int> haveItemCount = new();

    public Color SelectItemColor { get; private set; } = Color.Black;

    /// <summary>How many of the list's units the bounds as chosen now let through.</summary>
    protected abstract int CountWithinBounds();

    /// <summary>Sets the count held and recounts those within the bounds whenever one of them changes.</summary>
    protected void Follow(int held, params RadioButtonListModel[] bounds)
    {
        haveItemCount.Value = held;
        foreach (var group in bounds)
            group.SelectIndex.Subscribe(_ => UpdateSelectItemCount());
    }

    void UpdateSelectItemCount()
    {
        var count = CountWithinBounds();
        SelectItemColor = count != 0 ? HaveSelectItemColor : Color.Black;
        // The colour follows the count even when the count itself stays.
        if (selectItemCount.Value == count)
            selectItemCount.ForceNotify();
        else
            selectItemCount.Value = count;
    }
}

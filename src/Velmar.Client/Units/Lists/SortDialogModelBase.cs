using Velmar.Dialogs;

namespace Velmar.Units;

/// <summary>A dialog that chooses an order, and reports it as it closes.</summary>
public abstract class SortDialogModelBase<T>(Comparison<T> first) : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Comparison<T>> compare = new();

    public Observable<Comparison<T>> Compare => compare;

    protected Comparison<T> Chosen { get; set; } = first;

    public override void Close()
    {
        compare.OnNext(Chosen);
        base.Close();
    }
}

/// <summary>Says which order the toggle on its node stands for.</summary>
public sealed class UnitSortToggle(int toggleId) : RectComponent
{
    public int ToggleId => toggleId;

    public Toggle Toggle => Node.Require<Toggle>();
}

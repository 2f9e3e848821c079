using Velmar.Scroll;

namespace Velmar;

/// <summary>An icon as an item of a list, where it can be selected.</summary>
public class IconScrollItemModel(IconModelBase model) : ScrollItemModelBase
{
    readonly ReactiveProperty<bool> isViewSelected = new();
    readonly ReactiveProperty<bool> isViewSelectedNumber = new();
    readonly ReactiveProperty<int> selectedNumber = new();
    readonly Subject<(int Index, Action? OnComplete)> onJumpToIndex = new();
    int cellIndex = -1;

    public IconModelBase IconModel => model;

    public ReadOnlyReactiveProperty<bool> IsViewSelected => isViewSelected;

    public ReadOnlyReactiveProperty<bool> IsViewSelectedNumber => isViewSelectedNumber;

    public ReadOnlyReactiveProperty<int> SelectedNumber => selectedNumber;

    public Observable<(int Index, Action? OnComplete)> OnJumpToIndex => onJumpToIndex;

    public ReadOnlyReactiveProperty<bool> CanSelect => model.CanSelect;

    public virtual void SetViewSelected(bool isView) =>
        (isViewSelected.Value, isViewSelectedNumber.Value) = (isView, false);

    public virtual void SetViewSelected(bool isView, int number) =>
        (isViewSelected.Value, isViewSelectedNumber.Value, selectedNumber.Value) = (isView, isView, number);

    public virtual void SetCanSelect(bool canSelect) => model.SetCanSelect(canSelect);

    public virtual void SelectClear() => model.Clear();

    public void SetIndex(int index) => cellIndex = index;

    /// <summary>Asks the list to scroll to the index that <see cref="SetIndex"/> gave this item.</summary>
    public void JumpToIndex(Action? onComplete = null) => onJumpToIndex.OnNext((cellIndex, onComplete));
}

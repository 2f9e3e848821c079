using Velmar.Scroll;

namespace Velmar;

/// <summary>
/// An icon as an item of a list, where it can be selected. Its model may be made only when something first asks for
/// it, as when the item comes into view: a list of thousands then holds records, and models for what is shown. Its
/// marks and its jump are made as they are first watched or set, for the same reason.
/// </summary>
public class IconScrollItemModel : ScrollItemModelBase
{
    ReactiveProperty<bool>? isViewSelected;
    ReactiveProperty<bool>? isViewSelectedNumber;
    ReactiveProperty<int>? selectedNumber;
    Subject<(int Index, Action? OnComplete)>? onJumpToIndex;
    readonly IconDataBase data;
    Func<IconDataBase, IconModelBase>? make;
    Action<IconScrollItemModel>? made;
    IconModelBase? model;
    int cellIndex = -1;

    public IconScrollItemModel(IconModelBase model) => (this.model, data) = (model, model.IconData.CurrentValue);

    /// <param name="make">Makes the model when it is first asked for.</param>
    /// <param name="made">Runs once the model is made, before anything else sees it.</param>
    public IconScrollItemModel(
        IconDataBase data,
        Func<IconDataBase, IconModelBase> make,
        Action<IconScrollItemModel> made
    ) => (this.data, this.make, this.made) = (data, make, made);

    public IconModelBase IconModel
    {
        get
        {
            if (model is null)
            {
                model = make!(data);
                var then = made;
                (make, made) = (null, null);
                then?.Invoke(this);
            }
            return model;
        }
    }

    /// <summary>The record that the item shows, read without making its model.</summary>
    public IconDataBase IconData => model?.IconData.CurrentValue ?? data;

    /// <summary>Whether the model has been asked for.</summary>
    public bool IsModelMade => model is not null;

    public ReadOnlyReactiveProperty<bool> IsViewSelected => isViewSelected ??= new();

    public ReadOnlyReactiveProperty<bool> IsViewSelectedNumber => isViewSelectedNumber ??= new();

    public ReadOnlyReactiveProperty<int> SelectedNumber => selectedNumber ??= new();

    public Observable<(int Index, Action? OnComplete)> OnJumpToIndex => onJumpToIndex ??= new();

    public ReadOnlyReactiveProperty<bool> CanSelect => IconModel.CanSelect;

    public virtual void SetViewSelected(bool isView)
    {
        Set(ref isViewSelected, isView);
        Set(ref isViewSelectedNumber, false);
    }

    public virtual void SetViewSelected(bool isView, int number)
    {
        Set(ref isViewSelected, isView);
        Set(ref isViewSelectedNumber, isView);
        Set(ref selectedNumber, number);
    }

    public virtual void SetCanSelect(bool canSelect) => IconModel.SetCanSelect(canSelect);

    public virtual void SelectClear() => IconModel.Clear();

    public void SetIndex(int index) => cellIndex = index;

    /// <summary>Asks the list to scroll to the index that <see cref="SetIndex"/> gave this item.</summary>
    public void JumpToIndex(Action? onComplete = null) => onJumpToIndex?.OnNext((cellIndex, onComplete));

    /// <summary>A mark that is not made yet holds its default, which nobody has watched: setting that changes nothing.</summary>
    static void Set<T>(ref ReactiveProperty<T>? mark, T value)
    {
        if (mark is not null || !EqualityComparer<T>.Default.Equals(value, default))
            (mark ??= new()).Value = value;
    }
}

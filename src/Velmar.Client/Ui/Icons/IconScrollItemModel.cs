using Velmar.Scroll;

namespace Velmar;

/// <summary>
/// An icon as an item of a list, where it can be selected. Its model may be made only when something first asks for
/// it, as when the item comes into view: a list of thousands then holds records, and models for what is shown.
/// </summary>
[ReadOnlyViews]
public partial class IconScrollItemModel : ScrollItemModelBase
{
    readonly ReactiveProperty<bool> isViewSelected = new();
    readonly ReactiveProperty<bool> isViewSelectedNumber = new();
    readonly ReactiveProperty<int> selectedNumber = new();
    readonly Subject<(int Index, Action? OnComplete)> onJumpToIndex = new();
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

    public Observable<(int Index, Action? OnComplete)> OnJumpToIndex => onJumpToIndex;

    public ReadOnlyReactiveProperty<bool> CanSelect => IconModel.CanSelect;

    public virtual void SetViewSelected(bool isView) =>
        (isViewSelected.Value, isViewSelectedNumber.Value) = (isView, false);

    public virtual void SetViewSelected(bool isView, int number) =>
        (isViewSelected.Value, isViewSelectedNumber.Value, selectedNumber.Value) = (isView, isView, number);

    public virtual void SetCanSelect(bool canSelect) => IconModel.SetCanSelect(canSelect);

    public virtual void SelectClear() => IconModel.Clear();

    public void SetIndex(int index) => cellIndex = index;

    /// <summary>Asks the list to scroll to the index that <see cref="SetIndex"/> gave this item.</summary>
    public void JumpToIndex(Action? onComplete = null) => onJumpToIndex.OnNext((cellIndex, onComplete));
}

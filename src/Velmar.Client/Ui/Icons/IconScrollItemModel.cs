using Velmar.Scroll;

namespace Velmar;

/// <summary>
/// An icon as an item of a list, where it can be selected. Its model may be made only when something first asks for
/// it, as when the item comes into view: a list of thousands then holds records, and models for what is shown. Its
/// marks and its jump are made as they are first watched or set, for the same reason, and an item holds no more than
/// its record or model, and its maker or its marks.
/// </summary>
public class IconScrollItemModel : ScrollItemModelBase
{
    /// <summary>The record until the model is made, then the model.</summary>
    object content;

    /// <summary>The maker until the model is made, or the marks once one is watched or set, which then hold it.</summary>
    object? extra;

    public IconScrollItemModel(IconModelBase model) => content = model;

    /// <param name="maker">Makes the model when it is first asked for; one maker serves every item of a list.</param>
    public IconScrollItemModel(IconDataBase data, ModelMaker maker) => (content, extra) = (data, maker);

    public IconModelBase IconModel
    {
        get
        {
            if (content is IconModelBase model)
                return model;
            ModelMaker then;
            if (extra is Marks marks)
                (then, marks.Maker) = (marks.Maker!, null);
            else
                (then, extra) = ((ModelMaker)extra!, null);
            model = then.Make((IconDataBase)content);
            content = model;
            then.Made(this);
            return model;
        }
    }

    /// <summary>The record that the item shows, read without making its model.</summary>
    public IconDataBase IconData =>
        content is IconModelBase model ? model.IconData.CurrentValue : (IconDataBase)content;

    /// <summary>Whether the model has been asked for.</summary>
    public bool IsModelMade => content is IconModelBase;

    public ReadOnlyReactiveProperty<bool> IsViewSelected => Marked.IsViewSelected ??= new();

    /// <summary>The selection mark as it stands, read without making the mark: a list of thousands reads it of every item.</summary>
    public bool IsViewSelectedValue => ExistingMarks?.IsViewSelected?.Value ?? false;

    public ReadOnlyReactiveProperty<bool> IsViewSelectedNumber => Marked.IsViewSelectedNumber ??= new();

    public ReadOnlyReactiveProperty<int> SelectedNumber => Marked.SelectedNumber ??= new();

    public Observable<(int Index, Action? OnComplete)> OnJumpToIndex => Marked.OnJumpToIndex ??= new();

    public ReadOnlyReactiveProperty<bool> CanSelect => IconModel.CanSelect;

    Marks? ExistingMarks => extra as Marks;

    Marks Marked => extra as Marks ?? (Marks)(extra = new Marks { Maker = extra as ModelMaker });

    public virtual void SetViewSelected(bool isView)
    {
        if (ExistingMarks is null && !isView)
            return;
        Set(ref Marked.IsViewSelected, isView);
        Set(ref Marked.IsViewSelectedNumber, false);
    }

    public virtual void SetViewSelected(bool isView, int number)
    {
        if (ExistingMarks is null && !isView && number == 0)
            return;
        Set(ref Marked.IsViewSelected, isView);
        Set(ref Marked.IsViewSelectedNumber, isView);
        Set(ref Marked.SelectedNumber, number);
    }

    public virtual void SetCanSelect(bool canSelect) => IconModel.SetCanSelect(canSelect);

    public virtual void SelectClear() => IconModel.Clear();

    public void SetIndex(int index) => Marked.CellIndex = index;

    /// <summary>Asks the list to scroll to the index that <see cref="SetIndex"/> gave this item.</summary>
    public void JumpToIndex(Action? onComplete = null)
    {
        if (ExistingMarks is { } marks)
            marks.OnJumpToIndex?.OnNext((marks.CellIndex, onComplete));
    }

    /// <summary>A mark that is not made yet holds its default, which nobody has watched: setting that changes nothing.</summary>
    static void Set<T>(ref ReactiveProperty<T>? mark, T value)
    {
        if (mark is not null || !EqualityComparer<T>.Default.Equals(value, default))
            (mark ??= new()).Value = value;
    }

    /// <summary>Makes the models of a list's items as they are first asked for.</summary>
    /// <param name="make">Makes the model of a record.</param>
    /// <param name="made">Runs once an item's model is made, before anything else sees it.</param>
    public sealed class ModelMaker(Func<IconDataBase, IconModelBase> make, Action<IconScrollItemModel> made)
    {
        internal IconModelBase Make(IconDataBase data) => make(data);

        internal void Made(IconScrollItemModel row) => made(row);
    }

    /// <summary>The marks of an item, made when the first is watched or set.</summary>
    sealed class Marks
    {
        public ModelMaker? Maker;
        public ReactiveProperty<bool>? IsViewSelected;
        public ReactiveProperty<bool>? IsViewSelectedNumber;
        public ReactiveProperty<int>? SelectedNumber;
        public Subject<(int Index, Action? OnComplete)>? OnJumpToIndex;
        public int CellIndex = -1;
    }
}

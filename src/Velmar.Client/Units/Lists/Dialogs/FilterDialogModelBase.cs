using Velmar.Dialogs;
using static Velmar.Defines.FilterDefine;

namespace Velmar.SortAndFilters;

/// <summary>
/// A dialog in which a filter is edited. Executing applies and saves it, and the back key only applies it; after a
/// cancel, the owner must drop the selector, whose toggles have already changed.
/// </summary>
public abstract class FilterEditingDialogModel : DialogModelBase
{
    protected readonly CompositeDisposable disposable = new();

    protected FilterEditingDialogModel(FilterSelectorModelBase filterSelectorModel)
        : base(shouldBackgroundClose: true)
    {
        FilterSelectorModel = filterSelectorModel;
        OnTouchBackground.Subscribe(_ => IsCancel = true).AddTo(disposable);
    }

    public FilterSelectorModelBase FilterSelectorModel { get; }

    public bool IsCancel { get; set; }

    public virtual void Save() => FilterSelectorModel.Save();

    public virtual void Load() => FilterSelectorModel.Load();

    public void Execute()
    {
        IsCancel = false;
        FilterSelectorModel.UpdateFilter();
        Save();
        Close();
    }

    public void Cancel()
    {
        IsCancel = true;
        Close();
    }

    public override void AndroidBackKeyCore()
    {
        FilterSelectorModel.UpdateIsFiltering();
        Close();
    }

    public abstract void OnDestroy();
}

/// <summary>The dialog of a list that has a filter and no sort keys. Its selector ends with it.</summary>
public class FilterDialogModelBase(FilterSelectorModelBase filterSelectorModel)
    : FilterEditingDialogModel(filterSelectorModel)
{
    public Func<IconModelBase, bool> FilterFunction => FilterSelectorModel.FilterFunction;

    /// <summary>The dialog's title: what it filters, where the list behind it is closed while it is open.</summary>
    public string Title => GetText<CommonText>(CommonText.Filter);

    public void Clear() => FilterSelectorModel.Clear();

    public override void OnDestroy()
    {
        FilterSelectorModel.OnDestroy();
        disposable.Dispose();
    }
}

public sealed class CharacterPieceFilterDialogModel()
    : FilterDialogModelBase(new CharacterPieceFilterSelectorModel(CharacterSceneType.Convert));

/// <summary>The present box's filter, which opens in the box's place, over the screen that the box was opened from.</summary>
public sealed class PresentBoxFilterDialogModel() : FilterDialogModelBase(new PresentBoxFilterSelectorModel());

using Velmar.Dialogs;

namespace Velmar.Titles;

/// <summary>Shows the titles' filter over its count.</summary>
public sealed partial class TitleFilterDialogPresenter
    : DialogPresenterBase<TitleFilterDialogPresenter, TitleFilterDialogModel>
{
    protected override void Run()
    {
        close.OnClick.Subscribe(this, model.Execute);
        cancel.OnClick.Subscribe(this, model.Cancel);
        clear.OnClick.Subscribe(this, model.Clear);
        max.Text = $"/{model.ItemMax}";
        model.ItemCount.Subscribe(number => count.Text = $"{number}").AddTo(this);
        filterItemList.Initialize(model.FilterSelectorModel);
        filterItemList.Run();
        Disposable.Create(model.OnDestroy).AddTo(this);
        Performer.OnStartComplete.Take(1).Subscribe(_ => ScrollToTop()).AddTo(this);
    }

    /// <summary>Once the dialog stands open its list starts at the top, put there without a glide.</summary>
    void ScrollToTop()
    {
        var list = filterItemList.ScrollRect;
        var inertia = list.Inertia;
        (list.Inertia, list.Offset) = (false, 0);
        list.Inertia = inertia;
    }
}

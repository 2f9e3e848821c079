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
        Start(ScrollToTopOnceOpen);
    }

    async Task ScrollToTopOnceOpen()
    {
        await Wait.Until(() => IsOpen, DestroyToken);
        var list = filterItemList.ScrollRect;
        var inertia = list.Inertia;
        (list.Inertia, list.Offset) = (false, 0);
        list.Inertia = inertia;
    }
}

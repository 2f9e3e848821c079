using Velmar.Dialogs;
using Velmar.Sort;

namespace Velmar.Sorts;

/// <summary>The sort keys as chips, with execute, cancel and reset.</summary>
public sealed partial class SortDialogPresenter : DialogPresenterBase<SortDialogPresenter, SortDialogModel>
{
    protected override void Run()
    {
        execute.OnClick.Subscribe(this, model.Execute);
        cancel.OnClick.Subscribe(this, model.Cancel);
        reset.OnClick.Subscribe(this, model.Reset);
        // Until the dialog has opened the keys neither glide nor show their bar.
        var (keys, bar) = (sortKeySelectorPresenter.ScrollRect, sortKeySelectorPresenter.VerticalScrollbar.Node);
        (keys.Inertia, bar.IsActive) = (false, false);
        Performer
            .OnStartComplete.Take(1)
            .Subscribe(_ =>
            {
                keys.Offset = 0;
                (keys.Inertia, bar.IsActive) = (true, true);
                sortKeySelectorPresenter.Initialize(model.SortKeySelectorModel);
                sortKeySelectorPresenter.Run();
            })
            .AddTo(this);
        Disposable.Create(model.OnDestroy).AddTo(this);
    }
}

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
        // This engine's scroll area has no inertia or scroll bar to switch on: the list only goes back to its top.
        Performer
            .OnStartComplete.Take(1)
            .Subscribe(_ =>
            {
                sortKeySelectorPresenter.ScrollRect.Offset = 0;
                sortKeySelectorPresenter.Initialize(model.SortKeySelectorModel);
                sortKeySelectorPresenter.Run();
            })
            .AddTo(this);
        Disposable.Create(model.OnDestroy).AddTo(this);
    }
}

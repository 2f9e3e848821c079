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
        sortKeySelectorPresenter.Initialize(model.SortKeySelectorModel);
        sortKeySelectorPresenter.Run();
        Disposable.Create(model.OnDestroy).AddTo(this);
    }
}

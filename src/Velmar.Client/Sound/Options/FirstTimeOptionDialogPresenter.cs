using Velmar.Dialogs;

namespace Velmar.Options;

/// <summary>The three graphics options, and a button to confirm them.</summary>
public sealed partial class FirstTimeOptionDialogPresenter
    : DialogPresenterBase<FirstTimeOptionDialogPresenter, FirstTimeOptionDialogModel>
{
    protected override void Run()
    {
        graphics.Bind(model.SystemOptionModel);
        confirm.OnClick.Subscribe(this, model.Close);
    }
}

using Velmar.Dialogs;

namespace Velmar.Options;

/// <summary>The three graphics options, and a button to confirm them.</summary>
public sealed partial class FirstTimeOptionDialogPresenter
    : DialogPresenterBase<FirstTimeOptionDialogPresenter, FirstTimeOptionDialogModel>
{
    protected override void Run()
    {
        OptionKit.BindGraphics(model.SystemOptionModel, graphicQuality, resolution, targetFrameRate, this);
        confirm.OnClick.Subscribe(this, model.Close);
    }
}

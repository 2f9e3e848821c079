using Velmar.Dialogs;

namespace Velmar.ArvDetails;

/// <summary>How the viewer is turned and zoomed.</summary>
public sealed partial class ArvViewInfoDialogPresenter
    : DialogPresenterBase<ArvViewInfoDialogPresenter, OneButtonDialogModel>
{
    protected override void Run() => closeButton.OnClick.Subscribe(this, model.Close);
}

/*
 * Hands the model's icon model to the embedded route view, runs it, and ties the close button to
 * the model's Close.
 */
namespace Velmar.Dialogs;

public sealed partial class CharacterPieceRouteDialogPresenter
    : DialogPresenterBase<CharacterPieceRouteDialogPresenter, CharacterPieceRouteDialogModel>
{
    protected override void Run()
    {
        routePresenter.Initialize(model.IconModel);
        routePresenter.Run();
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}

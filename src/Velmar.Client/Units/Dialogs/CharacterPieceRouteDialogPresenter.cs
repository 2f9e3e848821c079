using Velmar.CharacterPieces;

namespace Velmar.Dialogs;

public sealed class CharacterPieceRouteDialogPresenter
    : DialogPresenterBase<CharacterPieceRouteDialogPresenter, CharacterPieceRouteDialogModel>
{
    readonly MaterialRoutePresenter routePresenter;
    readonly ButtonComponent closeButton;

    public CharacterPieceRouteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>(UnitsText.PilotPiece),
                body: Column(Embed(out routePresenter), Paragraph(TextOf<UnitsText>("PilotPieceRoute"))).Gap(16),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        routePresenter.Initialize(model.IconModel);
        routePresenter.Run();
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}

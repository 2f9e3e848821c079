/*
 * Lays out a dialog that shows a pilot's piece above a text on where pieces come from, with a
 * close button; the embedded route presenter draws the piece.
 */
using Velmar.CharacterPieces;

namespace Velmar.Dialogs;

public sealed partial class CharacterPieceRouteDialogPresenter
{
    readonly MaterialRoutePresenter routePresenter;
    readonly ButtonComponent closeButton;

    public CharacterPieceRouteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>(UnitsText.PilotPiece),
                body: Column(Embed(out routePresenter), Paragraph(TextOf<UnitsText>("PilotPieceRoute"))).Gap(16),
                footer: CloseFooter(out closeButton)
            )
        );
}

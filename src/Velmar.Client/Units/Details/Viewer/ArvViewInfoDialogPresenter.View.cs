/*
 * Lays out a small help dialog with two captioned hints, one for turning the viewer and one for
 * zooming it. The constructor builds the tree and fills closeButton, which Run then connects to
 * the model's Close.
 */
namespace Velmar.ArvDetails;

public sealed partial class ArvViewInfoDialogPresenter
{
    readonly ButtonComponent closeButton;

    public ArvViewInfoDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<UnitsText>("ArvViewDialogTitle"),
                body: Column(
                        Hint("ArvViewDialogRot", "ArvViewDialogRotDesc"),
                        Hint("ArvViewDialogZoom", "ArvViewDialogZoomDesc")
                    )
                    .Gap(16)
                    .Padded(new(8, 8)),
                footer: CloseFooter(out closeButton)
            )
        );

    /// <summary>
    /// Both arguments are keys into UnitsText, not finished texts, so a new hint needs its two
    /// entries there.
    /// </summary>
    static RectNode Hint(string caption, string description) =>
        Column(
                Line(TextOf<UnitsText>(caption), TextLook.Strong),
                Paragraph(TextOf<UnitsText>(description), TextLook.Body).Aligned(Anchor.Left)
            )
            .Gap(4);
}

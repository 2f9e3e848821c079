using Stowmere;
using Velmar.Dialogs;
using Velmar.Timelines;
using Velmar.Touches;

namespace Velmar.ArvDetails;

/// <summary>How the viewer is turned and zoomed.</summary>
public sealed class ArvViewInfoDialogPresenter : DialogPresenterBase<ArvViewInfoDialogPresenter, OneButtonDialogModel>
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
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    static RectNode Hint(string caption, string description) =>
        Column(
                Line(TextOf<UnitsText>(caption), TextLook.Strong),
                Paragraph(TextOf<UnitsText>(description), TextLook.Body).Aligned(Anchor.Left)
            )
            .Gap(4);

    protected override void Run() => closeButton.OnClick.Subscribe(this, model.Close);
}

namespace Velmar.Common;

public sealed partial class LongTextDialogPresenter
{
    public LongTextDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Box(
                        Scrolling(
                                out scrollRect,
                                Column(Paragraph(out body, TextLook.Body).Aligned(Anchor.TopLeft)).Padded(new(0, 12))
                            )
                            .Fill(new(28, 8))
                    )
                    .On(Surface.Well)
                    .Size(height: 420),
                footer: Row(
                    ModelButton(ButtonLook.Positive, out positiveButton, TextOf<CommonText>(CommonText.Ok)),
                    ModelButton(ButtonLook.Negative, out negativeButton, TextOf<CommonText>(CommonText.Close))
                )
            )
        );
}

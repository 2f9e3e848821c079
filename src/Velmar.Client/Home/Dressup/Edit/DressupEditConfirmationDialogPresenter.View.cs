namespace Velmar.DressupEdit;

public sealed partial class DressupEditConfirmationDialogPresenter
{
    readonly ButtonComponent executeButton;
    readonly ButtonComponent cancelButton;
    readonly DressupEditSettingViewPresenter beforeView;
    readonly DressupEditSettingViewPresenter afterView;

    public DressupEditConfirmationDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Large,
                TextOf<DressupText>(DressupText.ConfirmationDialogTitle),
                Paragraph(TextOf<DressupText>("ConfirmationDialogBody")),
                [
                    Row(Embed(out beforeView), Glyph(Glyphs.ArrowRight, Theme.Amber, 36), Embed(out afterView))
                        .Gap(20)
                        .Aligned(Anchor.Center),
                ],
                CancelOrGo(out cancelButton, out executeButton, TextOf<CommonText>(CommonText.Save))
            )
        );
}

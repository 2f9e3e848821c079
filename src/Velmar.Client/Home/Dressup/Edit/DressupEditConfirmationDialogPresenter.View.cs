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
                    Row(
                            Side(beforeView = new(TextOf<DressupText>(DressupText.Before)), nameof(beforeView)),
                            Glyph(Glyphs.ArrowRight, Theme.Amber, 36),
                            Side(afterView = new(TextOf<DressupText>(DressupText.After)), nameof(afterView))
                        )
                        .Gap(20)
                        .Aligned(Anchor.Center),
                ],
                CancelOrGo(out cancelButton, out executeButton, TextOf<CommonText>(CommonText.Save))
            )
        );

    static RectNode Side(DressupEditSettingViewPresenter side, string name) => side.Node.NamedAfter(name);
}

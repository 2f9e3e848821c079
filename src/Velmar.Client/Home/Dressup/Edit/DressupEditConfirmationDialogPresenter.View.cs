/*
 * Lays out a dialog that shows the setting before and after a change side by side, with an arrow
 * between them and a cancel and an execute button below.
 */
namespace Velmar.DressupEdit;

public sealed partial class DressupEditConfirmationDialogPresenter
{
    readonly ButtonComponent executeButton;
    readonly ButtonComponent cancelButton;
    readonly DressupEditSettingViewPresenter beforeView;
    readonly DressupEditSettingViewPresenter afterView;

    /// <summary>
    /// The setting views are created inside the tree so that their nodes can be placed at once, and
    /// the out arguments fill the buttons; Run needs these fields set.
    /// </summary>
    public DressupEditConfirmationDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Large,
                TextOf<DressupText>(DressupText.ConfirmationDialogTitle),
                Paragraph(TextOf<DressupText>("ConfirmationDialogBody")),
                [
                    Row(
                            (beforeView = new(DressupText.Before)).Node.Named(nameof(beforeView)),
                            Glyph(Glyphs.ArrowRight, Theme.Amber, 36),
                            (afterView = new(DressupText.After)).Node.Named(nameof(afterView))
                        )
                        .Gap(20)
                        .Aligned(Anchor.Center),
                ],
                Row(
                    NegativeButton(out cancelButton, TextOf<DressupText>("Cancel")),
                    PositiveButton(out executeButton, TextOf<DressupText>("Setting"))
                )
            )
        );
}

using Velmar.Titles;

namespace Velmar.Dialogs;

public sealed partial class TitleDetailDialogPresenter
{
    readonly TitleIconPresenter titleIcon;
    readonly Label titleDetailName;
    readonly Label unlockText;
    readonly Label description;

    public TitleDetailDialogPresenter() =>
        Build(
            DialogSize.Small,
            TextOf<TitleText>("DetailDialogTitle"),
            Column(
                    Row(Embed(out titleIcon), Line(out titleDetailName, TextLook.Strong).Grow())
                        .Gap(20)
                        .Aligned(Anchor.Left),
                    Paragraph(out description),
                    Heading(TextOf<TitleText>("Condition")),
                    Paragraph(out unlockText)
                )
                .Gap(16)
        );
}

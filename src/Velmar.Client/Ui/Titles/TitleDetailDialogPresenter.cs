using Stowmere;
using Velmar.Titles;

namespace Velmar.Dialogs;

/// <summary>Shows a title's plate over its texts.</summary>
public sealed class TitleDetailDialogPresenter
    : ClosableDialogPresenter<TitleDetailDialogPresenter, TitleDetailDialogModel>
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

    protected override void Run()
    {
        base.Run();
        titleIcon.Show(model.IconModel);
        (titleDetailName.Text, description.Text) = (model.TitleDetailName, model.Description);
        unlockText.Text = model.UnlockText;
    }
}

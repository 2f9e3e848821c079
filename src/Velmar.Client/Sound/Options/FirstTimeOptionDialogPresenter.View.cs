namespace Velmar.Options;

public sealed partial class FirstTimeOptionDialogPresenter
{
    readonly GraphicsToggles graphics;
    readonly ButtonComponent confirm;

    public FirstTimeOptionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                OptionKit.Text("FirstTimeTitle"),
                body: Column(
                        Paragraph(OptionKit.Text("FirstTimeBody"), TextLook.Body),
                        Embed(out graphics),
                        Paragraph(OptionKit.Text("FirstTimeNote"))
                    )
                    .Gap(24),
                footer: Row(PositiveButton(out confirm, TextOf<CommonText>(CommonText.Ok)))
            )
        );
}

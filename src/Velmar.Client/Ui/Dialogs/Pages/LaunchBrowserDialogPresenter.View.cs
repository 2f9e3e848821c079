namespace Velmar.Common;

public sealed partial class LaunchBrowserDialogPresenter
{
    public LaunchBrowserDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<CommonText>("LaunchBrowserTitle"),
                Message(
                    Paragraph(TextOf<CommonText>("LaunchBrowserBody"), TextLook.Body),
                    Paragraph(out address, TextLook.Quiet)
                ),
                Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decide, TextOf<CommonText>("LaunchBrowser"))
                )
            )
        );
}

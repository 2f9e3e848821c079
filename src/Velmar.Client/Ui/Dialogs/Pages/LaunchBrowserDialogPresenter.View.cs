/*
 * Lays out a small dialog with a message above two buttons; the out arguments set the readonly
 * fields that Run subscribes to.
 */
namespace Velmar.Common;

public sealed partial class LaunchBrowserDialogPresenter
{
    public LaunchBrowserDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<CommonText>("LaunchBrowserTitle"),
                Message(Paragraph(TextOf<CommonText>("LaunchBrowserBody"), TextLook.Body)),
                CancelOrGo(out cancel, out decide, TextOf<CommonText>("LaunchBrowser"))
            )
        );
}

namespace Velmar.Common;

public sealed partial class LaunchBrowserDialogPresenter
{
    public LaunchBrowserDialogPresenter() =>
        Build(
            Question(
                DialogSize.Small,
                TextOf<CommonText>("LaunchBrowserTitle"),
                TextOf<CommonText>("LaunchBrowserBody"),
                NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                PositiveButton(out decide, TextOf<CommonText>("LaunchBrowser"))
            )
        );
}

/*
 * Builds the small title menu: three link rows for download, cache deletion and forum above a
 * close footer. The constructor fills the button fields, and Run decides which rows can be
 * pressed.
 */
namespace Velmar.Tops;

public sealed partial class TopMenuDialogPresenter
{
    public TopMenuDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<TopText>("Menu"),
                body: Column(
                        LinkRow(out dataDownloadButton, TextOf<TopText>(TopText.AllAssetDownloadDialogTitle)),
                        LinkRow(out cacheDeleteButton, TextOf<TopText>(TopText.CacheDelete)),
                        LinkRow(out forumButton, TextOf<TopText>(TopText.Forum))
                    )
                    .Gap(Theme.Unit),
                footer: CloseFooter(out close)
            )
        );
}

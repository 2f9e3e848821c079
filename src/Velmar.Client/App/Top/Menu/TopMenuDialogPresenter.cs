/*
 * Wires the title menu's buttons to the model, whose entries close the menu and hand the next
 * dialog to the opener.
 */
using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>The title's menu.</summary>
public sealed partial class TopMenuDialogPresenter : DialogPresenterBase<TopMenuDialogPresenter, TopMenuDialogModel>
{
    readonly ButtonComponent dataDownloadButton;
    readonly ButtonComponent forumButton;
    readonly ButtonComponent cacheDeleteButton;
    readonly ButtonComponent close;

    protected override void Run()
    {
        // Downloading and cache deletion share one condition; the forum and close buttons stay
        // usable without it.
        dataDownloadButton.SetInteractable(model.IsDataDownload);
        cacheDeleteButton.SetInteractable(model.IsDataDownload);
        dataDownloadButton.OnClick.Subscribe(this, model.DataDownload);
        cacheDeleteButton.OnClick.Subscribe(this, model.CacheDelete);
        forumButton.OnClick.Subscribe(this, model.Forum);
        close.OnClick.Subscribe(this, model.Close);
    }
}

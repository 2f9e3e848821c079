using Stowmere;
using Velmar.Database;
using Velmar.Dialogs;

namespace Velmar.Notices;

/// <summary>A feature has opened. Its row of the notice table, if it has one, supplies the words, the picture and the way there.</summary>
/// <param name="directMessage">The server's words stand, whatever the row says.</param>
public sealed class UnlockNotice(int unlockId, string title, string message, bool directMessage)
    : NoticeBase(title, message)
{
    Sprite? sprite;
    int transitionId;
    string? buttonLabel;

    public override async Task Prepare(IAssetManager assetManager)
    {
        if (!DatabaseManager.Instance.UnlockNoticeMasterTable.TryFindByUnlockId(unlockId, out var row))
            return;
        if (!directMessage)
            (title, message) = (row.TitleKey, row.MessageKey);
        if (DatabaseManager.Instance.TransitionMasterTable.TryFindByTransitionId(row.TransitionId, out var transition))
            (transitionId, buttonLabel) = (transition.TransitionId, GetText<SceneNameText>(transition.SceneNameKey));
        if (!string.IsNullOrEmpty(row.ImagePath))
            sprite = await assetManager.LoadImmediatelyAsync<Sprite>(row.ImagePath);
    }

    public override async Task Create()
    {
        var dialog = Dialog();
        await (
            dialog is ContentsUnlockImageDialogModel pictured
                ? ContentsUnlockImageDialogPresenter.Create(pictured)
                : ContentsUnlockDialogPresenter.Create(dialog)
        );
        await dialog.OnCloseEnd.WaitAsync();
        // The content's tutorial may ask first; the next notice waits for that answer, and does not open under it.
        await dialog.MovingOn;
    }

    /// <summary>The dialog that tells of the opening, with its picture where the row gives one; ready once prepared.</summary>
    internal ContentsUnlockDialogModel Dialog() =>
        sprite is null
            ? new ContentsUnlockDialogModel(unlockId, title, message, transitionId, buttonLabel)
            : new ContentsUnlockImageDialogModel(unlockId, sprite, message, transitionId, buttonLabel);
}

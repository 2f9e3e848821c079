/*
 * Turns the dialog into a single yes or no on OnResult: Download answers true, and Close answers
 * false.
 */
using Velmar.Downloads;

namespace Velmar.Dialogs;

/// <summary>Whether to download so many bytes.</summary>
public sealed class DownloadConfirmDialogModel(long downloadSize) : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<bool> onResult = new();

    public string Message { get; } =
        string.Format(
            GetText<CommonText>(CommonText.ConfirmDownloadBody),
            DownloadUtility.ConvertToReadableSize(downloadSize, 0, 1024)
        );

    /// <summary>Fires exactly once, however the dialog is closed.</summary>
    public Observable<bool> OnResult => onResult;

    public void Download() => Answer(true);

    public override void Close() => Answer(false);

    /// <summary>
    /// Must call base.Close: this type's own Close would come back here and recurse without end.
    /// Completing the subject makes it ignore later answers.
    /// </summary>
    void Answer(bool isAccepted)
    {
        onResult.OnNext(isAccepted);
        onResult.OnCompleted();
        base.Close();
    }
}

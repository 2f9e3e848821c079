/*
 * Holds the models of two tracking dialogs, which report the player's choice through observables.
 * Each button's method passes the subject of its choice to CloseWith, so closing and reporting are
 * one step. The first model sends bare signals, while the second sends, for details, the model of
 * a further dialog.
 */
using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>Says what the system is about to ask, and offers a page of details.</summary>
public sealed class AppTrackingDescriptionDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> onDetail = new();
    readonly Subject<Unit> onNext = new();

    public Observable<Unit> OnDetail => onDetail;

    public Observable<Unit> OnNext => onNext;

    public void Next() => CloseWith(onNext);

    public void Detail() => CloseWith(onDetail);
}

/// <summary>The same explanation, whose details are in the browser.</summary>
public sealed class AppTrackingTransparencyDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>
    /// Carries a finished model, so that the subscriber has only to open the dialog that asks about
    /// leaving for the browser.
    /// </summary>
    readonly Subject<TwoButtonDialogModel> showTrackingDetailDialog = new();
    readonly Subject<Unit> finishDialog = new();

    public Observable<TwoButtonDialogModel> ShowTrackingDetailDialog => showTrackingDetailDialog;

    public Observable<Unit> FinishDialog => finishDialog;

    public static TwoButtonDialogModel CreateLaunchBrowserDialogModel() =>
        new(
            GetText<TopText>(TopText.OpenExternalSiteDialogTitle),
            GetText<TopText>(TopText.OpenExternalSiteDialogMessage)
        );

    public void TrackingDetail() => CloseWith(showTrackingDetailDialog, CreateLaunchBrowserDialogModel());

    /// <summary>
    /// Makes no tracking request itself: it closes the dialog through finishDialog. Nothing is
    /// awaited, so the task returned is already complete.
    /// </summary>
    public Task AppTrackingTransparency()
    {
        CloseWith(finishDialog);
        return Task.CompletedTask;
    }
}

using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>Says what the system is about to ask, and offers a page of details.</summary>
public sealed class AppTrackingDescriptionDialogModel : DialogModelBase
{
    readonly Subject<Unit> onDetail = new();
    readonly Subject<Unit> onNext = new();

    public Observable<Unit> OnDetail => onDetail;

    public Observable<Unit> OnNext => onNext;

    public void Next() => CloseWith(onNext);

    public void Detail() => CloseWith(onDetail);
}

/// <summary>The same explanation, whose details are in the browser.</summary>
public sealed class AppTrackingTransparencyDialogModel : DialogModelBase
{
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

    public void AppTrackingTransparency() => CloseWith(finishDialog);
}

/// <summary>The view that the two tracking dialogs share.</summary>
public abstract class AppTrackingDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : AppTrackingDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase
{
    readonly ButtonComponent nextButton;
    readonly ButtonComponent detailButton;

    protected AppTrackingDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TopText>(TopText.AppTrackingDetailTitle),
                body: Message(Paragraph(TextOf<TopText>("AppTrackingBody"), TextLook.Body)),
                footer: Row(
                    NegativeButton(out detailButton, TextOf<TopText>("Details")),
                    PositiveButton(out nextButton, TextOf<TopText>("Continue"))
                )
            )
        );

    protected void Bind(Action next, Action detail)
    {
        nextButton.OnClick.Subscribe(this, next);
        detailButton.OnClick.Subscribe(this, detail);
    }
}

public sealed class AppTrackingDescriptionDialogPresenter
    : AppTrackingDialogPresenter<AppTrackingDescriptionDialogPresenter, AppTrackingDescriptionDialogModel>
{
    protected override void Run() => Bind(model.Next, model.Detail);
}

public sealed class AppTrackingTransparencyDialogPresenter
    : AppTrackingDialogPresenter<AppTrackingTransparencyDialogPresenter, AppTrackingTransparencyDialogModel>
{
    protected override void Run() => Bind(model.AppTrackingTransparency, model.TrackingDetail);
}

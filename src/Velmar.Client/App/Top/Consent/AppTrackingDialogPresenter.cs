using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>The view that the two tracking dialogs share.</summary>
public abstract class AppTrackingDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : AppTrackingDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase
{
    readonly ButtonComponent nextButton;
    readonly ButtonComponent detailButton;

    protected AppTrackingDialogPresenter() =>
        Build(
            Question(
                DialogSize.Medium,
                TextOf<TopText>(TopText.AppTrackingDetailTitle),
                TextOf<TopText>("AppTrackingBody"),
                NegativeButton(out detailButton, TextOf<TopText>("Details")),
                PositiveButton(out nextButton, TextOf<TopText>("Continue"))
            )
        );

    protected void Bind(Action next, Action detail)
    {
        nextButton.OnClick.Subscribe(this, next);
        detailButton.OnClick.Subscribe(this, detail);
    }
}

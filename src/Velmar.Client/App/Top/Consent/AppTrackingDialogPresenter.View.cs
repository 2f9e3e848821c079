/*
 * Builds the tracking question for the presenters that derive from this class. The buttons are
 * private, so a derived presenter gives them their actions through Bind.
 */
namespace Velmar.Tops;

public abstract partial class AppTrackingDialogPresenter<TPresenter, TModel>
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
}

/*
 * Lays out the question that explains tracking, with Details as its negative button and Continue
 * as its positive one. Both stay without an action until Run binds them.
 */
namespace Velmar.Tops;

public sealed partial class AppTrackingDescriptionDialogPresenter
{
    readonly ButtonComponent nextButton;
    readonly ButtonComponent detailButton;

    public AppTrackingDescriptionDialogPresenter() =>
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

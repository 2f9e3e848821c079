/*
 * Lays out the exchange list's dialog: the player's points over a scrolling column, with the close
 * and notes keys in the footer. The column starts empty, since its rows depend on the model and
 * are added when the model's items arrive.
 */
namespace Velmar.Pulvo;

public sealed partial class PulvoPointExchangeDialogPresenter
{
    readonly Label currentPulvoPointText;
    /// <summary>
    /// The column inside the scrolling area, not the area itself: children added here are stacked
    /// with its gap of 6.
    /// </summary>
    readonly RectNode exchangeItemScrollView;
    readonly ButtonComponent importantPointsButton;
    readonly ButtonComponent closeButton;

    public PulvoPointExchangeDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PulvoText>("PointExchange"),
                body: Column(
                        Row(
                                Line(TextOf<PulvoText>("RecruitPoints"), TextLook.Caption),
                                Line(out currentPulvoPointText, TextLook.Title)
                            )
                            .Gap(8),
                        Scrolling(out _, Column().Gap(6).As(out exchangeItemScrollView)).Size(height: 400)
                    )
                    .Gap(10),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    NegativeButton(out importantPointsButton, TextOf<PulvoText>("PointExchangeNotes"))
                )
            )
        );
}

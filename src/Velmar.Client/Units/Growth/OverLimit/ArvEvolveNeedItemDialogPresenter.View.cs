/*
 * Lays out the need-item dialog: a row with the current and highest overlimit, the list of steps
 * below it and a footer to close. The constructor reads nothing from the model; it keeps the
 * controls that Run later fills or subscribes to.
 */
namespace Velmar.ArvGrowing;

public sealed partial class ArvEvolveNeedItemDialogPresenter
{
    readonly Label currentOverLimit;
    readonly Label maxOverLimit;
    readonly ButtonComponent close;

    /// <summary>
    /// The field initializer of steps runs before this body, so its Node can already be placed in
    /// the column.
    /// </summary>
    public ArvEvolveNeedItemDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("OverLimitNeedItemTitle"),
                body: Column(
                        Row(
                                Line(TextOf<UnitsText>("Overlimit"), TextLook.Caption).Grow(),
                                Line(out currentOverLimit, TextLook.Strong),
                                Line("/", TextLook.Quiet),
                                Line(out maxOverLimit, TextLook.Body)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(20, 0))
                            .On(Surface.Chip)
                            .Size(height: 48),
                        // Low enough that the dialog stays clear of the header; the steps scroll.
                        steps.Node.Size(height: OverLimitNeedItemListPresenter.ListHeight)
                    )
                    .Gap(12),
                footer: CloseFooter(out close)
            )
        );
}

/*
 * Builds the large receive log dialog around a scroll list, whose factory makes the row presenters
 * and whose row height comes from the same presenter class. The list and the close button are kept
 * in fields for Run to wire to the model.
 */
namespace Velmar.Presents;

public sealed partial class PresentReceiveLogDialogPresenter
{
    readonly IconListPresenter presentReceiveLogItemIconList;
    readonly ButtonComponent closeButton;

    public PresentReceiveLogDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PresentText>("ReceiveLogTitle"),
                body: ScrollList(
                        out _,
                        () => new PresentScrollItemIconPresenter(),
                        PresentScrollItemIconPresenter.RowHeight,
                        TextOf<PresentText>("NoReceiveLog")
                    )
                    .With(out presentReceiveLogItemIconList)
                    .Size(height: 456),
                footer: CloseFooter(out closeButton)
            )
        );
}

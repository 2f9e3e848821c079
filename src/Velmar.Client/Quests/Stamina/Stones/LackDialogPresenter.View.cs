namespace Velmar.Dialogs;

public abstract partial class LackDialogPresenter<TPresenter, TModel>
{
    protected readonly RectNode rows;

    readonly Label message;
    readonly RectNode consumeStoneRoot;
    readonly Label consumeStoneCount;
    readonly RectNode havingRoot;
    readonly Label stoneCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent shopButton;

    protected LackDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Medium,
                TextOf<StaminaCureText>("StoneLackTitle"),
                Paragraph(out message, TextLook.Body),
                [
                    Column(
                            StatRow("", out consumeStoneCount).As(out consumeStoneRoot),
                            StatRow("", out stoneCount).As(out havingRoot),
                            Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right)
                        )
                        .Gap(Theme.Unit)
                        .As(out rows),
                ],
                Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out shopButton, TextOf<StaminaCureText>(StaminaCureText.GoShop))
                )
            )
        );
}

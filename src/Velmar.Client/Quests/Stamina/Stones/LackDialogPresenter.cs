namespace Velmar.Dialogs;

/// <summary>Tells the player that the stones are not enough, and offers the shop.</summary>
public abstract class LackDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : LackDialogPresenter<TPresenter, TModel>
    where TModel : StoneLackDialogModel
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
            DialogFrame(
                DialogSize.Medium,
                TextOf<StaminaCureText>("StoneLackTitle"),
                body: Column(
                        Paragraph(out message, TextLook.Body),
                        Column(
                                StatRow("", out consumeStoneCount).As(out consumeStoneRoot),
                                StatRow("", out stoneCount).As(out havingRoot),
                                Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right)
                            )
                            .Gap(Theme.Unit)
                            .As(out rows)
                    )
                    .Gap(20),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out shopButton, TextOf<StaminaCureText>(StaminaCureText.GoShop))
                )
            )
        );

    protected override void Run()
    {
        message.Text = GetText<StaminaCureText>(
            model.IsOnlyPaid ? StaminaCureText.PaidStoneLackBody : StaminaCureText.StoneLackBody
        );
        Caption(
            consumeStoneRoot,
            model.IsOnlyPaid ? StaminaCureText.PaidStoneConsumption : StaminaCureText.StoneConsumption
        );
        Caption(havingRoot, model.HavingKey);
        (consumeStoneRoot.IsActive, consumeStoneCount.Text) = (
            model.IsShowConsumeStoneCount,
            Formats.Count(model.ConsumeStoneCount)
        );
        (stoneCount.Text, stoneCountDetail.Text) = (Formats.Count(model.UserStoneCount), model.StoneCountDetail);
        closeButton.OnClick.Subscribe(this, model.Close);
        shopButton.OnClick.Subscribe(this, model.OpenShop);
    }

    static void Caption(RectNode row, string key) =>
        row.FindInChildren<TextGraphic>()!.Text = GetText<StaminaCureText>(key);
}

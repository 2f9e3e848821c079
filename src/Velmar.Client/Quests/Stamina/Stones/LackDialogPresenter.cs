namespace Velmar.Dialogs;

/// <summary>Tells the player that the stones are not enough, and offers the shop.</summary>
public abstract partial class LackDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : LackDialogPresenter<TPresenter, TModel>
    where TModel : StoneLackDialogModel
{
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

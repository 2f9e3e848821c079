/*
 * Fills the dialog from its model and binds its two buttons to Close and OpenShop. IsOnlyPaid
 * picks the wording of both the message and the price, so the two name the same kind of stone.
 */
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
        var consumption = GetText<StaminaCureText>(
            model.IsOnlyPaid ? StaminaCureText.PaidStoneConsumption : StaminaCureText.StoneConsumption
        );
        // A null first argument stands for no price, passed when IsShowConsumeStoneCount is false;
        // the stones held are passed either way.
        figures.Show(
            model.IsShowConsumeStoneCount ? (consumption, model.ConsumeStoneCount) : null,
            GetText<StaminaCureText>(model.HavingKey),
            model.UserStoneCount,
            model.StoneCountDetail
        );
        closeButton.OnClick.Subscribe(this, model.Close);
        shopButton.OnClick.Subscribe(this, model.OpenShop);
    }
}

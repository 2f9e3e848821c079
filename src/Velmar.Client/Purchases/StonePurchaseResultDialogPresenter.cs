/*
 * Copies the model's texts and stone counts into the dialog's labels when Run is called, and
 * closes through the model.
 */
namespace Velmar.Dialogs;

public sealed partial class StonePurchaseResultDialogPresenter
    : DialogPresenterBase<StonePurchaseResultDialogPresenter, StonePurchaseResultDialogModel>
{
    readonly TextGraphic havingText;

    protected override void Run()
    {
        (title.Text, message.Text) = (model.Title, model.Message);
        // The caption tells whether the counts cover paid stones alone, so it must follow the same
        // flag as the model.
        havingText.Text = GetText<StaminaCureText>(
            model.IsOnlyPaid ? StaminaCureText.PaidStoneHaving : StaminaCureText.Having
        );
        (beforeStoneCount.Text, afterStoneCount.Text) = (
            Formats.Count(model.BeforeStoneCount),
            Formats.Count(model.AfterStoneCount)
        );
        stoneCountDetail.Text = model.StoneCountDetail;
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}

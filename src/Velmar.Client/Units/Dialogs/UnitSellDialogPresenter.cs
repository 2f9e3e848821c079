namespace Velmar.Dialogs;

public sealed partial class UnitSellDialogPresenter : DialogPresenterBase<UnitSellDialogPresenter, UnitSellDialogModel>
{
    protected override void Run()
    {
        sellAmount.Text = $"×{model.SellAmount}";
        message.Text = string.Format(
            GetText<UnitsText>("SellBody"),
            Formats.Counted(model.ScrollItems.Count, GetText<UnitsText>("SellUnitNoun"))
        );
        // A unit this rare is seldom sold on purpose: the dialog says so before the tap that cannot be undone.
        rareAlertRoot.IsActive = model.SellsRare;
        rareAlert.Text = string.Format(GetText<UnitsText>("SellRareAlert"), UnitSellDialogModel.RareFrom);
        iconScrollView.UpdateContents(model.ScrollItems);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}

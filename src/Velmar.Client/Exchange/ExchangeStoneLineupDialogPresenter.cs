using Velmar.Dialogs;

namespace Velmar.Exchange;

/// <summary>The stone-paid lineup: its name, the stones held, its tabs and packs.</summary>
public sealed partial class ExchangeStoneLineupDialogPresenter
    : DialogPresenterBase<ExchangeStoneLineupDialogPresenter, ExchangeStoneLineupDialogModel>
{
    protected override void Run()
    {
        groupTabPresenter.Initialize(model.GroupTabModel);
        groupTabPresenter.Run();
        stoneCoinPresenter.Initialize(model.StoneCoin);
        dialogHeaderText.Text = model.HeaderText;
        close.OnClick.Subscribe(this, model.Close);
    }
}

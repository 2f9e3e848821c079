/*
 * Run copies the model's figures into the labels once, since the model's constructor has fixed
 * them, and routes the three buttons to the model.
 */
using System.Globalization;

namespace Velmar.Dialogs;

/// <summary>The price over the paid stones before and after, the buy at the bottom right.</summary>
public sealed partial class BossBattleEventBuyBattlePassDialogPresenter
    : DialogPresenterBase<BossBattleEventBuyBattlePassDialogPresenter, BossBattleEventBuyBattlePassDialogModel>
{
    protected override void Run()
    {
        description.Text = model.DescriptionText;
        beforeStoneCount.Text = model.BeforeStoneCount.ToString("N0", CultureInfo.InvariantCulture);
        // Plain subtraction made this figure, so 1000 stones held against a price of 1500 read
        // -500.
        afterStoneCount.Text = model.AfterStoneCount.ToString("N0", CultureInfo.InvariantCulture);
        stoneCountDetail.Text = model.StoneCountDetail;
        cancelButton.OnClick.Subscribe(this, model.Close);
        decideButton.OnClick.Subscribe(this, model.Decide);
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
    }
}

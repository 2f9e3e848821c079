/*
 * Fills the sale notice from its model once, in Run, and closes it through the model.
 */
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Tells what was sold without the player choosing it.</summary>
public sealed partial class AutoSaleDialogPresenter : DialogPresenterBase<AutoSaleDialogPresenter, AutoSaleDialogModel>
{
    readonly ScrollView scrollView;
    readonly RectNode strip;
    readonly Label getGameCoin;
    readonly Label haveGameCoin;
    readonly ButtonComponent close;

    protected override void Run()
    {
        scrollView.UpdateContents(model.RewardModels);
        // Three rewards make the strip three icons wide, and eight make it five. The lower bound
        // matters for no rewards, where StripWidth(0) would be minus two units.
        strip.Width = StripWidth(Math.Clamp(model.RewardModels.Length, 1, MostInSight));
        (getGameCoin.Text, haveGameCoin.Text) = (Formats.Plain(model.GetGameCoin), Formats.Plain(model.HaveGameCoin));
        close.OnClick.Subscribe(this, model.Close);
    }
}

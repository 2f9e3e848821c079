/*
 * Hands the model's rewards to the scroll grid, after the base class has done its own setup.
 */
namespace Velmar.Dialogs.SerialCodes;

/// <summary>Lists what a code gave.</summary>
public sealed partial class SerialCodeReceiveDialogPresenter
    : ClosableDialogPresenter<SerialCodeReceiveDialogPresenter, SerialCodeReceiveDialogModel>
{
    protected override void Run()
    {
        base.Run();
        scrollView.UpdateContents(model.RewardListItemModels);
    }
}

/*
 * Fills the reward dialog's nodes from its model and ties the close button to the model.
 */
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Rewards;

/// <summary>Shows rewards under a title.</summary>
public sealed partial class ContentsRewardDialogPresenter
    : DialogPresenterBase<ContentsRewardDialogPresenter, ContentsRewardDialogModel>
{
    readonly Label title;
    readonly RichLabel message;
    readonly ScrollView scrollView;
    readonly ButtonComponent close;

    protected override void Run()
    {
        title.Text = model.Title;
        message.Text = model.Message ?? "";
        // The model's constructor that takes Content[] leaves Message null, which becomes empty
        // text here and hides the node.
        message.Node.IsActive = message.Text.Length > 0;
        scrollView.UpdateContents(model.RewardIconModels);
        close.OnClick.Subscribe(this, model.Close);
    }
}

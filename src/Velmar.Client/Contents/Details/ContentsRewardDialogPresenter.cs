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
        // The icons carry only their counts: the message names what they are, after what the dialog says of them.
        string[] lines =
        [
            .. model.Message.IsNullOrEmpty() ? [] : new[] { model.Message },
            string.Join(
                ", ",
                model.RewardIconModels.Select(reward =>
                    Formats.Named(reward.ContentModel.Content.Name, reward.ContentModel.Content.Quantity)
                )
            ),
        ];
        title.Text = model.Title;
        message.Text = string.Join("\n", lines.Where(line => line.Length > 0));
        message.Node.IsActive = message.Text.Length > 0;
        scrollView.UpdateContents(model.RewardIconModels);
        close.OnClick.Subscribe(this, model.Close);
    }
}

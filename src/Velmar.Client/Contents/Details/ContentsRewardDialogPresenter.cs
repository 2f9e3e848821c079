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
        (title.Text, message.Text, message.Node.IsActive) = (
            model.Title,
            model.Message,
            !model.Message.IsNullOrEmpty()
        );
        scrollView.UpdateContents(model.RewardIconModels);
        close.OnClick.Subscribe(this, model.Close);
    }
}

using Velmar.Dialogs;

namespace Velmar.StoryDetail;

public sealed partial class StoryRewardDialogPresenter
    : DialogPresenterBase<StoryRewardDialogPresenter, StoryRewardDialogModel>
{
    protected override void Run()
    {
        model.CompositeDisposable.AddTo(this);
        title.Text = GetText<StoryText>(StoryText.story_result);
        body.Text = model.Body;
        list.UpdateContents(model.Rows);
        close.OnClick.Subscribe(this, model.Close);
    }
}

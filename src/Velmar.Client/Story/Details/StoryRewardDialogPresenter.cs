using System.Text.RegularExpressions;
using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Quests.Rewards;
using Velmar.Scenarios;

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

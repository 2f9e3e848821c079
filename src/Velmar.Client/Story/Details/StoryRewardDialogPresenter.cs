using System.Text.RegularExpressions;
using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Quests.Rewards;
using Velmar.Scenarios;
using Velmar.Scroll;

namespace Velmar.StoryDetail;

public sealed class StoryRewardDialogPresenter : DialogPresenterBase<StoryRewardDialogPresenter, StoryRewardDialogModel>
{
    readonly Label title;
    readonly Label body;
    readonly ScrollView list;
    readonly ButtonComponent close;

    public StoryRewardDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Line(out body, TextLook.Body),
                    ScrollList(out list, () => new StoryRewardScrollItemIconPresenter(), Theme.IconSize + 16)
                        .Size(height: 330)
                ),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        model.CompositeDisposable.AddTo(this);
        title.Text = GetText<StoryText>(StoryText.story_result);
        body.Text = model.Body;
        list.UpdateContents(model.Rows);
        close.OnClick.Subscribe(this, model.Close);
    }
}

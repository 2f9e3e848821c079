using Velmar.Scroll;

namespace Velmar.StoryDetail;

public sealed partial class StoryRewardDialogPresenter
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
                footer: CloseFooter(out close)
            )
        );
}

/*
 * Lays out the reward dialog: a message line, the list of rewards and a close key, which Run fills
 * and wires.
 */
using Velmar.Scroll;

namespace Velmar.StoryDetail;

public sealed partial class StoryRewardDialogPresenter
{
    readonly Label body;
    readonly ScrollView list;
    readonly ButtonComponent close;
    readonly RectNode listRoot;

    /// <summary>
    /// Run passes the same height to FitToRows, so the list's first size, its rows and its fitted
    /// size agree.
    /// </summary>
    const float RowHeight = StoryRewardScrollItemIconPresenter.Height;

    public StoryRewardDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<StoryText>(StoryText.story_result),
                body: Message(
                    Line(out body, TextLook.Body),
                    ScrollList(out list, () => new StoryRewardScrollItemIconPresenter(), RowHeight)
                        .Size(height: RowHeight)
                        .As(out listRoot)
                ),
                footer: CloseFooter(out close)
            )
        );
}

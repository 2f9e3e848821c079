using Velmar.Scroll;

namespace Velmar.StoryDetail;

public sealed partial class StoryRewardDialogPresenter
{
    readonly Label title;
    readonly Label body;
    readonly ScrollView list;
    readonly ButtonComponent close;
    readonly RectNode listRoot;

    const float RowHeight = Theme.IconSize + 16;

    /// <summary>Past two rows the list scrolls: three would pass the room that the dialog has.</summary>
    const int TallestRows = 2;

    public StoryRewardDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Line(out body, TextLook.Body),
                    ScrollList(out list, () => new StoryRewardScrollItemIconPresenter(), RowHeight).As(out listRoot)
                ),
                footer: CloseFooter(out close)
            )
        );
}

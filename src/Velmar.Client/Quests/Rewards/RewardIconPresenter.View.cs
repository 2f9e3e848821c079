/*
 * Stacks the reward's icon under a selection pane and a sold pane, both hidden until Run
 * subscribes them to the model's select index and sold state.
 */
using Velmar.Contents;

namespace Velmar.Quests.Rewards;

public partial class RewardIconPresenter
{
    readonly ContentPresenter contentPresenter;
    readonly RectNode selectRoot;
    readonly RectNode soldRoot;

    public RewardIconPresenter() =>
        Build(
            Box(
                    Embed(out contentPresenter),
                    Pane(Surface.Selection).Fill().Hidden().As(out selectRoot),
                    Pane(Surface.Scrim, Tag(TextOf<CommonText>("Sold"), Theme.Crimson)).Fill().Hidden().As(out soldRoot)
                )
                .Square(Theme.IconSize)
        );
}

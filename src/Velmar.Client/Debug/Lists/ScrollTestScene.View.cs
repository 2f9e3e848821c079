/*
 * Lays out the scroll test: a row of buttons above one box in which three lists each fill the same
 * space. The constructor assigns the controls through out arguments while the tree is being built,
 * so they are ready before OnStart subscribes to them. The lists overlap, so OpenView leaves just
 * one root active at a time.
 */
using Velmar.Scroll;

namespace Velmar.Test;

public sealed partial class ScrollTestScene
{
    readonly ScrollView horizontalScrollView;
    readonly ScrollView verticalScrollView;
    readonly ScrollView pageScrollView;
    readonly Button horizontalButton;
    readonly Button verticalButton;
    readonly Button pageButton;
    readonly Button nextButton;
    readonly Button prevButton;
    /// <summary>
    /// OpenView switches these roots, while rows and scroll calls go to the matching ScrollView;
    /// the two must stay paired.
    /// </summary>
    readonly RectNode horizontalRoot;
    readonly RectNode verticalRoot;
    readonly RectNode pageRoot;

    public ScrollTestScene()
    {
        Build(
            TesterFrame.Screen(
                "Lists",
                "The same rows in three lists; click a row to scroll to it",
                Column(
                        Row(
                                SmallButton(out verticalButton, "Vertical"),
                                SmallButton(out horizontalButton, "Horizontal"),
                                SmallButton(out pageButton, "Pages"),
                                Spacer(),
                                SmallButton(out prevButton, "Previous page"),
                                SmallButton(out nextButton, "Next page")
                            )
                            .Gap(16),
                        Box(
                                ScrollList(out verticalScrollView, () => new TestScrollItemPresenter(), 72)
                                    .Fill()
                                    .As(out verticalRoot),
                                ScrollStrip(out horizontalScrollView, () => new TestScrollItemPresenter(), 220)
                                    .Fill()
                                    .As(out horizontalRoot),
                                Carousel(out pageScrollView, () => new TestScrollItemPresenter())
                                    .Fill()
                                    .As(out pageRoot)
                            )
                            .Grow()
                    )
                    .Gap(16),
                fills: true
            )
        );
        // Gives the non-nullable field a value before OnStart, where OpenView chooses the shown
        // list and fills it.
        activeView = verticalScrollView;
    }
}

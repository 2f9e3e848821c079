/*
 * Lists the two skeleton screens for the view system; Views builds its entries anew at each read,
 * and a tester is constructed only when its lambda is called.
 */
using static Velmar.TransitionManager;

namespace Velmar.Tests;

sealed class SkeletonTestViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("SkeletonFadeTester", "Scenes/Debug/SkeletonFadeTester", () => new SkeletonFadeTester()) with
            {
                Summary = "A pilot cross-fading through eight poses",
            },
            TestSceneOf("SkeletonTester", "Scenes/Debug/SkeletonTester", () => new SkeletonTester()) with
            {
                Summary = "Home pilots side by side, and their animations",
            },
        ];
}

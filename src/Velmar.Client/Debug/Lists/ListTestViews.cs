/*
 * Lists one debug view, the scroll test scene, whose name and path are paired with a delegate that
 * builds the scene when called.
 */
using static Velmar.TransitionManager;

namespace Velmar.Test;

sealed class ListTestViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("ScrollTestScene", "Scenes/Debug/ScrollTestScene", () => new ScrollTestScene()) with
            {
                Summary = "One list of rows, vertical, horizontal and by pages",
            },
        ];
}

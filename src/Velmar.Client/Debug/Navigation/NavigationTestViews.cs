using static Velmar.TransitionManager;

namespace Velmar.Test;

/// <summary>The navigation test: three screens that go on from one to the next and back through the history.</summary>
sealed class NavigationTestViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("TestSceneA", "Scenes/Debug/TestSceneA", () => new TestSceneA()) with
            {
                Summary = "Screens A, B and C, and the way back",
            },
            TestSceneOf("TestSceneB", "Scenes/Debug/TestSceneB", () => new TestSceneB()) with
            {
                Summary = "The second screen of the navigation test",
            },
            TestSceneOf("TestSceneC", "Scenes/Debug/TestSceneC", () => new TestSceneC()) with
            {
                Summary = "The last screen of the navigation test",
            },
        ];
}

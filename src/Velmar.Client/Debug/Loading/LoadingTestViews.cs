/*
 * Lists two debug views, the loading overlay test and the movie player test, each with a path, a
 * summary and a delegate that builds its scene when called.
 */
using static Velmar.TransitionManager;

namespace Velmar.Tests;

sealed class LoadingTestViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("LoadingTest", "Scenes/Debug/LoadingTest", () => new LoadingTest()) with
            {
                Summary = "Each loading overlay, until a right-click",
            },
            TestSceneOf("MoviePlayerTester", "Scenes/Debug/MoviePlayerTester", () => new MoviePlayerTester()) with
            {
                Summary = "Play, pause, resume and stop a movie",
            },
        ];
}

/*
 * Lists three debug test scenes as views, each with a name, a scene path, a lambda that makes its
 * root component, and a summary.
 */
using static Velmar.TransitionManager;

namespace Velmar.Test;

sealed class FeatureTestViews : IViewSet
{
    /// <summary>
    /// Each read builds the list anew, and `with` sets the summary on a copy of what TestSceneOf
    /// returns.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("BattleDownloadTest", "Scenes/Debug/BattleDownloadTest", () => new BattleDownloadTest()) with
            {
                Summary = "Fetch every file of a story battle",
            },
            TestSceneOf(
                "GrayscaleHighlightTest",
                "Scenes/Debug/GrayscaleHighlightTest",
                () => new GrayscaleHighlightTest()
            ) with
            {
                Summary = "Highlight an Arv while the rest turns grey",
            },
            TestSceneOf("IdleControllerTest", "Scenes/Debug/IdleControllerTest", () => new IdleControllerTest()) with
            {
                Summary = "An Arv at rest, on its turn, and down",
            },
        ];
}

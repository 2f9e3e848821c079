/*
 * Declares the API tester's scene; the summary is set on the declaration before it converts
 * implicitly to the ViewBuilder that the list holds.
 */
using static Velmar.TransitionManager;

namespace Velmar.Test;

/// <summary>The test scenes of the tools themselves.</summary>
sealed class TestSceneViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("ApiTester", "Scenes/Debug/ApiTester", () => new ApiTester()) with
            {
                Summary = "App info and login, by hand",
            },
        ];
}

/*
 * Declares the two performance test scenes to the view system, pairing each name and scene path
 * with a factory for its component.
 */
using Performances.Test;
using static Velmar.TransitionManager;

namespace Velmar;

sealed class PerformanceTestViews : IViewSet
{
    /// <summary>
    /// The factories are lambdas, so reading this list constructs neither test component.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("ModelPerfomanceTest", "Scenes/Debug/ModelPerfomanceTest", () => new ModelPerfomanceTest()) with
            {
                Summary = "Machines, a backdrop and effects, and the frame rate",
            },
            TestSceneOf("DebugCaptureTest", "Scenes/Debug/DebugCaptureTest", () => new DebugCaptureTest()) with
            {
                Summary = "Capture what the camera drew",
            },
        ];
}

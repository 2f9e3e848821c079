/*
 * Offers two debug test scenes, a line diagram and a flash meter, each with a factory for its
 * tester and a summary; the flash meter also carries steps for its picture.
 */
using static Velmar.TransitionManager;

namespace FPA;

sealed class DiagramViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("LineDiagram", "Scenes/Debug/LineDiagram", () => new LineDiagramTester()) with
            {
                Summary = "A zoomable line diagram of sine curves",
            },
            TestSceneOf("FlashMeter", "Scenes/Debug/FlashMeter", () => new FlashMeterTester()) with
            {
                Summary = "Counts the flashes of the screen, as they are drawn",
                BeforePicture = ["tap \"Flash white\"", "wait 6"],
            },
        ];
}

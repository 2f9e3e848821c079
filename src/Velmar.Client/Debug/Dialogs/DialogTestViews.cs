using static Velmar.TransitionManager;

namespace Velmar.Test;

sealed class DialogTestViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("DialogTester", "Scenes/Debug/DialogTester", () => new DialogTester()) with
            {
                Summary = "Five dialogs, four of them queued",
            },
            TestSceneOf("TestToast", "Scenes/Debug/TestToast", () => new TestToast()) with
            {
                Summary = "Text toasts and a mission-clear toast",
            },
        ];
}

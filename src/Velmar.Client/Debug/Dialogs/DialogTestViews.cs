using static Velmar.TransitionManager;

namespace Velmar.Test;

sealed class DialogTestViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TestSceneOf("DialogTester", "Scenes/Debug/DialogTester", WithResidentScenes) with
            {
                Summary = "Five dialogs, four of them queued",
            },
            TestSceneOf("TestToast", "Scenes/Debug/TestToast", () => new TestToast()) with
            {
                Summary = "Text toasts and a mission-clear toast",
            },
        ];

    /// <summary>The dialog tester needs the resident scenes, the back key's among them, which a base beside it brings.</summary>
    static Node WithResidentScenes()
    {
        var tester = new DialogTester();
        tester.Node.AddChild(Of(new ResidentScenes()).Named("ResidentScenes"));
        return tester.Node;
    }
}

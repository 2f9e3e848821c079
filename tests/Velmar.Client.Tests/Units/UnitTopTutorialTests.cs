using Velmar.Tutorials;
using Velmar.UnitTop;

namespace Velmar.Client.Tests.Units;

public sealed class UnitTopTutorialTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_Arv_step_lets_only_the_Arv_button_answer_and_waits_for_the_growing_list()
    {
        var hub = new UnitTopScenePresenter();
        game.Show(hub.Node.Fill());
        hub.UnitTopPresenter.Node.IsActive = false;
        hub.StrengthenTopPresenter.Node.IsActive = true;
        var tutorial = game.Spawn(new TutorialManager());
        new TutorialUnitTop().Initialize(hub);
        game.Step();
        var page = hub.StrengthenTopPresenter;
        var (arvs, pilots, cards) = (0, 0, 0);
        page.ArvStrengthButton.OnClick.Subscribe(_ => arvs++);
        page.PilotStrengthButton.OnClick.Subscribe(_ => pilots++);
        page.SceneCardStrengthButton.OnClick.Subscribe(_ => cards++);

        game.Tap(page.PilotStrengthButton.Node);
        Assert.Equal(1, pilots);
        pilots = 0;

        var step = tutorial.ExecuteCommand(TutorialCommandKey.UnitTopArv);
        game.Step();
        // A hole over the Arv button with the cursor above it, and no line of the step's own.
        var cursor = (RectNode)tutorial.Node.Subtree().First(node => node.Name == "tutorialCursor");
        Assert.True(cursor.IsActiveInHierarchy);
        Assert.True(
            Math.Abs(cursor.ScreenRect.Center.Y - ((RectNode)page.ArvStrengthButton.Node).ScreenRect.Center.Y) > 50
        );
        Assert.False(tutorial.GetTutorialMessage().Node.IsActiveInHierarchy);
        // Neither a tap beside the spotlight nor a press that gets past the overlay moves the other two buttons.
        game.Tap(page.PilotStrengthButton.Node);
        page.PilotStrengthButton.OnPointerClick(default!);
        page.SceneCardStrengthButton.OnPointerClick(default!);
        game.Step();
        Assert.Equal((0, 0, 0), (arvs, pilots, cards));

        game.Tap(page.ArvStrengthButton.Node);
        game.Step(2);
        Assert.Equal(1, arvs);
        Assert.False(step.IsFaulted, step.Exception?.ToString());
        page.PilotStrengthButton.OnPointerClick(default!);
        page.SceneCardStrengthButton.OnPointerClick(default!);
        Assert.Equal((1, 1), (pilots, cards));
        Assert.False(cursor.IsActiveInHierarchy);
        // The step ends only once the tap has opened the Arvs' growing list, which nothing here opens.
        game.StepSeconds(1);
        Assert.False(step.IsCompleted);
    }
}

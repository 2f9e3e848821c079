/*
 * Checks that an async flow begun by a tap belongs to the scene of the tapped button: it is
 * cancelled if that scene is unloaded while it waits, while a flow of another scene completes.
 */
using R3;

namespace Velmar.Engine.Tests;

public class SceneFlowTests
{
    [Fact]
    public void A_flow_that_a_tap_sets_going_is_the_tapped_scenes_and_ends_as_cancelled_when_it_is_unloaded()
    {
        using var game = new TestGame();
        var answer = new TaskCompletionSource();
        var (inScreen, inResident) = (Tappable(), Tappable());
        List<Task> flows = [];
        List<Scene?> owners = [];
        foreach (var button in new[] { inScreen, inResident })
            button.Require<Button>().Clicked.Subscribe(_ => flows.Add(Flow()));
        var screen = Scenes.Load("Screen", ViewLanguage.Box(inScreen).With(new Canvas()));
        game.Step();
        game.Tap(inScreen);
        var resident = Scenes.Load("Resident", ViewLanguage.Box(inResident).With(new Canvas()));
        game.Step();
        game.Tap(inResident);
        // The screen goes while both flows still await the answer. Once that is set both resume,
        // and ThrowIfLeft cancels only the flow whose scene has gone.
        Scenes.Unload(screen);
        answer.SetResult();
        game.Step();

        Assert.Equal([screen, resident], owners);
        Assert.True(flows[0].IsCanceled);
        Assert.True(flows[1].IsCompletedSuccessfully);
        // Outside a flow there is no current scene.
        Assert.Null(SceneFlow.Scene);
        Assert.False(resident.UnloadToken.IsCancellationRequested);

        async Task Flow()
        {
            owners.Add(SceneFlow.Scene);
            await answer.Task;
            SceneFlow.ThrowIfLeft();
        }
    }

    static RectNode Tappable() => ViewLanguage.Box().Square(100).Touchable().With(new Button());
}

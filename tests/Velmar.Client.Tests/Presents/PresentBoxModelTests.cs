/*
 * Holds the home screen's asset loads open with a task the test completes itself, so that the
 * received-presents dialog can be checked both before and after they end.
 */
using Velmar.Dialogs;
using Velmar.Presents;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Client.Tests.Presents;

public sealed class PresentBoxModelTests
{
    /// <summary>What was received is shown once the home screen's own loads have come, not over them.</summary>
    [Fact]
    public void The_received_presents_are_shown_once_the_home_screen_has_its_loads()
    {
        using var game = TestContent.StartGame();
        game.Spawn(new LoadingManager());
        game.Spawn(new Sounds.SoundManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        game.Spawn(new DialogManager());
        DialogManager.Instance.SetAsset(AssetManagerUtility.CreateAssetManager());
        var loads = new TaskCompletionSource();
        var home = new StubAssetManager { Holding = () => loads.Task };
        var box = new PresentBoxModel(new PresentBoxRepository(new NullAssetManager(), new FakeServer()), home);

        // The task is kept rather than awaited, since it waits on loads that only this test
        // releases.
        var shown = box.ReceiveResult([new ServerContent(2, 101, 1)], null, []);
        game.Step(30);
        Assert.False(DialogManager.Instance.IsShow);

        loads.SetResult();
        game.StepUntil(() => DialogManager.Instance.IsShow);
        // Nothing awaits the task, so a fault in it is looked for here and its exception becomes
        // the failure message.
        Assert.False(shown.IsFaulted, shown.Exception?.ToString());
    }
}

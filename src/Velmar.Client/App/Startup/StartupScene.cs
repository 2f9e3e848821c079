namespace Velmar;

/// <summary>The first scene: it brings up what every other one needs, and gives way to the splash.</summary>
public sealed class StartupScene : Component
{
    // What it brings up serves the whole game, and its flow outlives this scene.
    protected override void OnStart() => Scope.App.Start(Run);

    async Task Run()
    {
        await Initializer.LoadStreamingMasterData();
        await Initializer.Initialize();
        await TransitionInstructor.Instance.LoadScene(SceneDefine.Splash, isHistoryReset: true);
        Scenes.Unload(Node.Scene!);
    }
}

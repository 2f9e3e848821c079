namespace Velmar;

/// <summary>The first scene: it brings up what every other one needs, and gives way to the splash.</summary>
public sealed class StartupScene : Component
{
    protected override void OnStart() => Start(() => Run());

    async Task Run()
    {
        await Initializer.LoadStreamingMasterData();
        Initializer.Initialize();
        await TransitionInstructor.Instance.LoadScene(SceneDefine.Splash, isHistoryReset: true);
        Scenes.Unload(Node.Scene!);
    }
}

using Velmar.Sounds;

namespace Velmar.Test;

/// <summary>
/// The root of a test scene, which opens without the start-up: it brings up the resident scenes that it needs itself.
/// A scene loaded next to them already finds them, and loads no second one.
/// </summary>
public abstract class TesterBase : RectComponent
{
    protected override void OnStart() => Start(() => StartCore());

    /// <summary>A derived scene that overrides this awaits the base first.</summary>
    protected virtual Task StartCore() => StartLoadScene();

    /// <summary>The resident scenes that the scene needs: by default the System scene, with the sound and the back key.</summary>
    protected virtual Task StartLoadScene() => LoadSystemScene();

    protected Task LoadSystemScene() => Ensure(SceneDefine.System);

    protected static Task LoadLoadingScene() => Ensure(SceneDefine.Loading);

    protected static Task LoadDialogScene() => Ensure(SceneDefine.Dialog);

    /// <summary>Registers the common cue sheets; nobody waits for it.</summary>
    protected static void TestRegisterAcb() => Scope.Current.Start(() => RegisterAcb());

    static async Task RegisterAcb()
    {
        var assetManager = AssetManagerUtility.CreateAssetManager();
        foreach (var sheet in (string[])["Bgm", "Se", "Voice"])
            SoundManager.Instance.RegisterAcbFile(assetManager, sheet);
        await assetManager.Wait();
    }

    /// <summary>The resident scene of that id, loaded beside the test scene unless it is loaded already.</summary>
    internal static Task Ensure(SceneDefine id)
    {
        var name = id.ToString();
        for (var index = 0; index < Scenes.All.Count; index++)
            if (Scenes.All[index].Name == name)
                return Task.CompletedTask;
        SceneTemplate.Load(name, LoadSceneMode.Additive);
        return Wait.NextFrame();
    }
}

/// <summary>The base alone, in a test scene whose own component needs the resident scenes and is no tester base.</summary>
public sealed class ResidentScenes : TesterBase;

namespace Velmar.BlankLoad;

/// <summary>The empty screen that is current while a reset unloads every earlier one.</summary>
public sealed class BlankLoadScene : SceneBase
{
    /// <summary>The oldest screen of the history that was reset.</summary>
    public SceneDefine PreviousSceneDefine { get; private set; }

    public override ISceneModelBase? SceneModel => null;

    protected override void InitializeCore(object? sceneData) =>
        PreviousSceneDefine = TransitionInstructor.Instance.HistorySceneDefines.FirstOrDefault();
}

public sealed class BlankLoadModel : SceneModelBase;

public sealed class BlankLoadSceneData
{
    public int sceneId;
    public object? sceneData;
}

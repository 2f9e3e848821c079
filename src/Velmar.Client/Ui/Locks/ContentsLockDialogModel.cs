namespace Velmar.Dialogs;

/// <summary>Says what still locks a content, and offers the screen where that can be worked on.</summary>
public sealed class ContentsLockDialogModel(
    string title,
    string body,
    string okButtonText,
    SceneDefine nextScene,
    object? sceneData,
    bool isHistoryReset
) : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> onClose = new();

    public string Title => title;

    public string Body => body;

    public string OkButtonText => okButtonText;

    public SceneDefine NextScene => nextScene;

    /// <summary>The player has left in any way but by moving on.</summary>
    public Observable<Unit> OnClose => onClose;

    public override void Close()
    {
        base.Close();
        onClose.Finish();
    }

    public Task ToContentsReleaseScene()
    {
        base.Close();
        return TransitionInstructor.Instance.LoadScene(nextScene, sceneData, isHistoryReset);
    }
}

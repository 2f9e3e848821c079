namespace Velmar.Dialogs;

/// <summary>Says what still locks a content, and offers the screen where that can be worked on.</summary>
public sealed class ContentsLockDialogModel : DialogModelBase
{
    public string Title { get; }

    public string Body { get; }

    public string OkButtonText { get; }

    readonly SceneDefine nextScene;
    readonly object? sceneData;
    readonly Subject<Unit> onClose = new();
    readonly bool isHistoryReset;

    public ContentsLockDialogModel(
        string title,
        string body,
        string okButtonText,
        SceneDefine nextScene,
        object? sceneData,
        bool isHistoryReset
    )
        : base(shouldBackgroundClose: true)
    {
        (Title, Body, OkButtonText) = (title, body, okButtonText);
        (this.nextScene, this.sceneData, this.isHistoryReset) = (nextScene, sceneData, isHistoryReset);
    }

    /// <summary>The screen that the button opens; the view shows no button for one that is not in the game.</summary>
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

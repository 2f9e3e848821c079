using Velmar.Database;

namespace Velmar.Dialogs;

/// <summary>Announces a content that has just opened, and offers to go there.</summary>
/// <param name="buttonLabel">Null when the notice leads nowhere.</param>
public class ContentsUnlockDialogModel(int unlockId, string title, string body, int transitionId, string? buttonLabel)
    : DialogModelBase
{
    public int UnlockId => unlockId;

    public string Title => title;

    public string Body => body;

    public string? ButtonLabel => buttonLabel;

    /// <summary>Where the button leads; null for a row that names no screen.</summary>
    public SceneDefine? Screen =>
        DatabaseManager.Instance.TransitionMasterTable.TryFindByTransitionId(transitionId, out var row)
            ? (SceneDefine)row.SceneId
            : null;

    public async Task ToContentsScene()
    {
        Close();
        await OnCloseEnd.WaitAsync();
        Scope.Current.Start(() => TransitionInstructor.Instance.LoadSceneFromTransitionMaster(transitionId));
    }
}

/// <summary>The same, with a picture in place of the title.</summary>
public sealed class ContentsUnlockImageDialogModel(
    int unlockId,
    Sprite sprite,
    string body,
    int transitionId,
    string? buttonLabel
) : ContentsUnlockDialogModel(unlockId, "", body, transitionId, buttonLabel)
{
    public Sprite Sprite => sprite;
}

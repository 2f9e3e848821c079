using Velmar.Database;
using Velmar.Tutorials;

namespace Velmar.Dialogs;

/// <summary>Announces a content that has just opened, and offers to go there.</summary>
public class ContentsUnlockDialogModel : DialogModelBase
{
    public string Title { get; }

    public string Body { get; }

    /// <summary>Null when the notice leads nowhere.</summary>
    public string? ButtonLabel { get; }

    readonly int unlockId;
    readonly int transitionId;

    public ContentsUnlockDialogModel(int unlockId, string title, string body, int transitionId, string? buttonLabel)
        : base(shouldBackgroundClose: true)
    {
        (Title, Body, ButtonLabel) = (title, body, buttonLabel);
        (this.unlockId, this.transitionId) = (unlockId, transitionId);
    }

    /// <summary>Where the button leads; null for a row that names no screen.</summary>
    public SceneDefine? Screen =>
        DatabaseManager.Instance.TransitionMasterTable.TryFindByTransitionId(transitionId, out var row)
            ? (SceneDefine)row.SceneId
            : null;

    /// <summary>The way on once it has been taken, up to the content's tutorial start or screen change.</summary>
    public Task MovingOn { get; private set; } = Task.CompletedTask;

    /// <summary>Plays the content's first tutorial where it has one that is due, which then leads there itself.</summary>
    public Task ToContentsScene() => MovingOn = MoveOn();

    async Task MoveOn()
    {
        Close();
        await OnCloseEnd.WaitAsync();
        var tutorials = TutorialManager.Instance;
        var started = (MainContentsUnlockIds)unlockId switch
        {
            MainContentsUnlockIds.PvPBattle => await tutorials.PlayPvPSubTutorialADV(true),
            MainContentsUnlockIds.UnitEnhance => await tutorials.PlayUnitEnhanceSubTutorialADV(true),
            MainContentsUnlockIds.UnitOverLimit => await tutorials.PlayUnitOverLimitSubTutorialADV(true),
            MainContentsUnlockIds.UnitOption => await tutorials.PlayUnitOptionEffectSubTutorialADV(true),
            _ => false,
        };
        if (!started)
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

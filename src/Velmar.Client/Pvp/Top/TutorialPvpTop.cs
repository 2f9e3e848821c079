using Velmar.SubTutorials;
using Velmar.Tutorials;

namespace Velmar.Pvps;

/// <summary>The commands with which the PvP tutorial walks the PvP top.</summary>
public sealed class TutorialPvpTop(ButtonComponent deckButton)
{
    /// <summary>How far over the party button's centre the cursor stands.</summary>
    const float CursorLift = 150;

    Destructible owner = null!;

    public void Initialize(Destructible owner)
    {
        this.owner = owner;
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.PvPDeck, PvPDeckCommand);
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.PvPSubTutorial, PvPSubTutorialCommand);
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.PvPRankSubTutorial, PvPRankSubTutorialCommand);
    }

    /// <summary>Points at the party button, and ends once party edit is the screen.</summary>
    public async Task PvPDeckCommand()
    {
        var done = false;
        using var clicks = deckButton.OnClick.Subscribe(_ => done = true);
        await TutorialManager.Instance.Spotlight(
            (RectNode)deckButton.Node,
            () => TutorialManager.Instance.Until(owner, () => done),
            place: new PointerPlace(CursorLift)
        );
        await TutorialManager.Instance.Until(
            owner,
            () => TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.PvpPartyEdit
        );
    }

    public Task PvPSubTutorialCommand() => TutorialManager.Instance.OpenSubTutorialDialog(SubTutorialType.PvP, false);

    public Task PvPRankSubTutorialCommand() =>
        TutorialManager.Instance.OpenSubTutorialDialog(SubTutorialType.PvP, false);
}

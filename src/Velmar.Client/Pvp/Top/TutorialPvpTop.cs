using Velmar.SubTutorials;
using Velmar.Tutorials;

namespace Velmar.Pvps;

/// <summary>The commands with which the PvP tutorial walks the PvP top.</summary>
public sealed class TutorialPvpTop : Component
{
    /// <summary>How far over the party button's centre the cursor stands.</summary>
    const float CursorLift = 150;

    /// <summary>The party button's rectangle, which the step lights.</summary>
    public RectNode deckButtonRectTransform { get; set; } = null!;

    /// <summary>The party button, whose own handler takes the player to party edit.</summary>
    public ButtonComponent deckButton { get; set; } = null!;

    public void Initialize()
    {
        TutorialManager.Instance.AddCommand(this, TutorialCommandKey.PvPDeck, PvPDeckCommand);
        TutorialManager.Instance.AddCommand(this, TutorialCommandKey.PvPSubTutorial, PvPSubTutorialCommand);
        TutorialManager.Instance.AddCommand(this, TutorialCommandKey.PvPRankSubTutorial, PvPRankSubTutorialCommand);
    }

    /// <summary>Points at the party button, and ends once party edit is the screen.</summary>
    public async Task PvPDeckCommand()
    {
        var isClicked = false;
        deckButton.OnClick.Subscribe(this, () => isClicked = true);
        await TutorialManager.Instance.Spotlight(
            deckButtonRectTransform,
            () => TutorialManager.Instance.Until(this, () => isClicked),
            place: new PointerPlace(CursorLift)
        );
        await TutorialManager.Instance.Until(
            this,
            () => TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.PvpPartyEdit
        );
    }

    public Task PvPSubTutorialCommand() => TutorialManager.Instance.OpenSubTutorialDialog(SubTutorialType.PvP, false);

    public Task PvPRankSubTutorialCommand() =>
        TutorialManager.Instance.OpenSubTutorialDialog(SubTutorialType.PvP, false);
}

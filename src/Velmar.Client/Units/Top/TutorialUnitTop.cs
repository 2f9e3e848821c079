/*
 * Registers two tutorial commands for the unit hub, one leading to the strengthen page and one to
 * the Arv growing list. Each goes through PointAndWait, which uncovers one button and waits for
 * its click, and then waits for the screen that the click opens. Initialize must run first, since
 * both commands read the pages from the stored presenter.
 */
using Velmar.Tutorials;

namespace Velmar.UnitTop;

/// <summary>The commands with which the growth tutorials lead the player through the hub.</summary>
public sealed class TutorialUnitTop
{
    const float CursorLift = 150;

    UnitTopScenePresenter presenter = null!;

    public void Initialize(UnitTopScenePresenter hub)
    {
        presenter = hub;
        TutorialManager.Instance.AddCommand(presenter, TutorialCommandKey.UnitTopEnhance, UnitTopEnhanceCommand);
        TutorialManager.Instance.AddCommand(presenter, TutorialCommandKey.UnitTopArv, UnitTopArv);
    }

    /// <summary>Points at the strengthen button, and ends once the strengthen page has come in.</summary>
    public async Task UnitTopEnhanceCommand()
    {
        var unitPage = presenter.UnitTopPresenter.Performer.animator;
        var strengthenPage = presenter.StrengthenTopPresenter.Performer.animator;
        await PointAndWait(presenter.UnitTopPresenter.StrengthenButton);
        var token = TutorialManager.Instance.StepToken;
        await Wait.Until(() => !unitPage.Node.IsActive, token);
        await Wait.Until(() => strengthenPage.Node.IsActive, token);
        // Gives the entrance a frame to start; the state read next is then left when the entrance
        // hands over, for example from In to Shown.
        await Wait.NextFrame();
        var started = strengthenPage.GetState().Name;
        await Wait.Until(() => strengthenPage.GetState().Name != started, token);
    }

    /// <summary>Only the Arv button answers, until it opens the Arvs' growing list.</summary>
    public async Task UnitTopArv()
    {
        var page = presenter.StrengthenTopPresenter;
        page.PilotStrengthButton.SetClickEnabled(false);
        page.SceneCardStrengthButton.SetClickEnabled(false);
        // The finally turns the two other buttons back on even when the wait is cancelled or
        // fails; otherwise they would stay dead.
        try
        {
            await PointAndWait(page.ArvStrengthButton);
        }
        finally
        {
            page.PilotStrengthButton.SetClickEnabled(true);
            page.SceneCardStrengthButton.SetClickEnabled(true);
        }
        await Wait.Until(
            () => TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.UnitGrowingList,
            TutorialManager.Instance.StepToken
        );
    }

    static async Task PointAndWait(ButtonComponent button)
    {
        var tutorial = TutorialManager.Instance;
        var target = (RectNode)button.Node;
        tutorial.SetActiveUnmask(true);
        var hole = tutorial.GetUnmask(target);
        var cursor = tutorial.GetCursor(hole);
        cursor.AnchoredPosition += new Vector2(0, CursorLift);
        var isDone = false;
        // The click only sets a flag that the wait tests; the using drops the subscription however
        // the wait ends.
        using (button.OnClick.Subscribe(_ => isDone = true))
            await Wait.Until(() => isDone, tutorial.StepToken);
        cursor.IsActive = false;
        tutorial.SetActiveUnmask(false);
    }
}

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
        TutorialManager.Instance.AddCommand(TutorialCommandKey.UnitTopEnhance, UnitTopEnhanceCommand);
        TutorialManager.Instance.AddCommand(TutorialCommandKey.UnitTopArv, UnitTopArv);
    }

    /// <summary>Points at the strengthen button, and ends once the strengthen page has come in.</summary>
    public async Task UnitTopEnhanceCommand()
    {
        var unitPage = presenter.UnitTopPresenter.Performer.animator;
        var strengthenPage = presenter.StrengthenTopPresenter.Performer.animator;
        await PointAndWait(presenter.UnitTopPresenter.StrengthenButton);
        while (unitPage.Node.IsActive)
            await Wait.NextFrame();
        while (!strengthenPage.Node.IsActive)
            await Wait.NextFrame();
        await Wait.NextFrame();
        var started = strengthenPage.GetState().Name;
        while (strengthenPage.GetState().Name == started)
            await Wait.NextFrame();
    }

    /// <summary>Only the Arv button answers, until it opens the Arvs' growing list.</summary>
    public async Task UnitTopArv()
    {
        var page = presenter.StrengthenTopPresenter;
        page.PilotStrengthButton.SetClickEnabled(false);
        page.SceneCardStrengthButton.SetClickEnabled(false);
        try
        {
            await PointAndWait(page.ArvStrengthButton);
        }
        finally
        {
            page.PilotStrengthButton.SetClickEnabled(true);
            page.SceneCardStrengthButton.SetClickEnabled(true);
        }
        while (TransitionInstructor.Instance.CurrentSceneDefine != SceneDefine.UnitGrowingList)
            await Wait.NextFrame();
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
        using (button.OnClick.Subscribe(_ => isDone = true))
            while (!isDone)
                await Wait.NextFrame();
        cursor.IsActive = false;
        tutorial.SetActiveUnmask(false);
    }
}

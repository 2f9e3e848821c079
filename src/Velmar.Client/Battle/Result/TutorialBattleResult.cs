using Performances;
using Velmar.Tutorials;

namespace Velmar.Battles;

/// <summary>The steps that the tutorial's script walks the result screen through.</summary>
public sealed class TutorialBattleResult(
    BattleWinPilotResultPerformer pilotResultPerformer,
    RewardPerformer rewardPerformer,
    ButtonComponent nextButton,
    ButtonComponent finishButton,
    RectNode dropRewardContents
) : Component
{
    static readonly TimeSpan TouchGuard = TimeSpan.FromSeconds(1);

    /// <summary>How far above the next button's middle the cursor stands.</summary>
    const float CursorLift = 125;

    /// <summary>The tutorial leads on by itself: the finish button is left without clicks.</summary>
    public void Initialize()
    {
        finishButton.SetClickEnabled(false);
        var tutorial = TutorialManager.Instance;
        tutorial.AddCommand(this, TutorialCommandKey.BattleResultExpAnimation, BattleResultExpAnimationCommand);
        tutorial.AddCommand(this, TutorialCommandKey.BattleResultNext, BattleResultNextCommand);
        tutorial.AddCommand(this, TutorialCommandKey.BattleResultDropAnimation, BattleResultDropAnimationCommand);
        tutorial.AddCommand(this, TutorialCommandKey.BattleResultDropContents, BattleResultDropContentsCommand);
    }

    public Task BattleResultExpAnimationCommand() => Wait.Until(() => pilotResultPerformer.IsEndBegin, DestroyToken);

    /// <summary>Darkens all but the next button and points at it until it is pressed; the press goes on as usual.</summary>
    public async Task BattleResultNextCommand()
    {
        var clicked = false;
        using var watch = nextButton.OnClick.Subscribe(_ => clicked = true);
        await TutorialManager.Instance.Spotlight(
            (RectNode)nextButton.Node,
            () => Wait.Until(() => clicked, DestroyToken),
            place: new PointerPlace(CursorLift)
        );
    }

    public async Task BattleResultDropAnimationCommand()
    {
        await rewardPerformer.OnCompleteDropRewards.FirstAsync(DestroyToken);
    }

    /// <summary>Lights every box that dropped and waits for a touch anywhere, taken on the overlay, from the second second on.</summary>
    public async Task BattleResultDropContentsCommand()
    {
        var tutorial = TutorialManager.Instance;
        tutorial.SetActiveUnmask(true);
        foreach (var box in dropRewardContents.FindAllInChildren<DropRewardContentPerformer>())
            tutorial.GetUnmask((RectNode)box.Node);
        try
        {
            await Wait.Seconds(TouchGuard.TotalSeconds, DestroyToken);
            await tutorial.WaitScreenTouch(DestroyToken);
        }
        finally
        {
            tutorial.SetActiveUnmask(false);
        }
    }
}

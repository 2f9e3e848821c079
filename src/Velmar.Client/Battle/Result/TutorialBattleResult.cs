using Performances;
using Velmar.Tutorials;

namespace Velmar.Battles;

/// <summary>The steps that the tutorial's script walks the result screen through.</summary>
public sealed class TutorialBattleResult(
    BattleWinPilotResultPerformer pilotResultPerformer,
    RewardPerformer rewardPerformer,
    ButtonComponent nextButton,
    ButtonComponent finishButton
) : Component
{
    static readonly TimeSpan TouchGuard = TimeSpan.FromSeconds(1);

    /// <summary>The tutorial leads on by itself: the finish button is left without clicks.</summary>
    public void Initialize()
    {
        finishButton.SetClickEnabled(false);
        var tutorial = TutorialManager.Instance;
        tutorial.AddCommand(TutorialCommandKey.BattleResultExpAnimation, BattleResultExpAnimationCommand);
        tutorial.AddCommand(TutorialCommandKey.BattleResultNext, BattleResultNextCommand);
        tutorial.AddCommand(TutorialCommandKey.BattleResultDropAnimation, BattleResultDropAnimationCommand);
        tutorial.AddCommand(TutorialCommandKey.BattleResultDropContents, BattleResultDropContentsCommand);
    }

    public Task BattleResultExpAnimationCommand() => Wait.Until(() => pilotResultPerformer.IsEndBegin, DestroyToken);

    /// <summary>
    /// Waits for the next button to be pressed; the press itself goes on as usual. The tutorial's mask and cursor,
    /// which would point at it, come with the tutorial overlay.
    /// </summary>
    public async Task BattleResultNextCommand()
    {
        var clicked = false;
        using var watch = nextButton.OnClick.Subscribe(_ => clicked = true);
        await Wait.Until(() => clicked, DestroyToken);
    }

    public async Task BattleResultDropAnimationCommand()
    {
        await rewardPerformer.OnCompleteDropRewards.FirstAsync(DestroyToken);
    }

    /// <summary>Waits for a touch, from the second second on, while the boxes are shown.</summary>
    public async Task BattleResultDropContentsCommand()
    {
        await Wait.Seconds(TouchGuard.TotalSeconds, DestroyToken);
        await Wait.Until(() => Input.IsPointerHeld, DestroyToken);
    }
}

/*
 * Drives the experience page from a model handed to Initialize, which also locks the buttons. Run
 * then picks one of three button sets and starts PerformerStart, which plays the pilots' gauges
 * and unlocks the buttons when they are done. Initialize must come before Run, since both Run and
 * PerformerStart read the model.
 */
using Performances;
using Stowmere;

namespace Velmar.Battles;

/// <summary>The experience page: the pilots' gauges fill, then the page may be left, by hand or by the countdown.</summary>
public sealed partial class ExpResultPresenter : RectComponent
{
    readonly BattleWinPilotResultPerformer pilotResultPerformer;
    readonly RectNode premiumBonus;
    readonly Label premiumBonusValue;
    readonly ButtonComponent nextButton;
    readonly AutoRoundCountdown autoRoundTimerNode;
    readonly RectNode dungeonNode;
    readonly ButtonComponent finishDungeonButton;
    readonly RectNode allButtonsRoot;
    /// <summary>
    /// Null until Initialize, so nothing that reads it may run earlier.
    /// </summary>
    ExpResultModel model = null!;

    public BattleWinPilotResultPerformer PilotResultPerformer => pilotResultPerformer;

    public ButtonComponent NextButton => nextButton;

    public void Initialize(ExpResultModel expModel)
    {
        model = expModel;
        SetInteractableToAllButtons(false);
    }

    public Task Prepare(IAssetManager assetManager) => Task.CompletedTask;

    public void SetInteractableToAllButtons(bool isInteractable) =>
        ResultButtons.SetInteractableToAllButtons(allButtonsRoot, isInteractable);

    /// <summary>
    /// An automatic run is tested before a dungeon, so a dungeon battle played automatically shows
    /// the next button and the countdown, not the finish button.
    /// </summary>
    public void Run()
    {
        // The server raises no battle's experience for a pass, so the caption would claim a bonus never given.
        premiumBonus.IsActive = false;
        premiumBonusValue.Text = string.Format("+{0}%", ExpResultModel.PremiumBonusRate);
        nextButton.OnClick.Subscribe(this, model.Next);
        if (model.IsAutoRoundEnabled)
        {
            (nextButton.Node.IsActive, dungeonNode.IsActive, autoRoundTimerNode.Node.IsActive) = (true, false, true);
            // The node only follows the model's timer here; the count itself is started at the end
            // of PerformerStart.
            autoRoundTimerNode.Follow(model.AutoRoundTimer, "AutoRoundNextRemain");
        }
        else if (model.IsDungeon)
        {
            (nextButton.Node.IsActive, dungeonNode.IsActive, autoRoundTimerNode.Node.IsActive) = (false, true, false);
            finishDungeonButton.OnClick.Subscribe(this, model.FinishDungeonBattle);
        }
        else
            (nextButton.Node.IsActive, dungeonNode.IsActive, autoRoundTimerNode.Node.IsActive) = (true, false, false);
        Start(() => PerformerStart());
    }

    /// <summary>
    /// Each wait takes DestroyToken, so a page destroyed midway does not go on to unlock buttons or
    /// start the timer.
    /// </summary>
    public async Task PerformerStart()
    {
        // The page can be run while it is still hidden; the gauges begin only once they are in an
        // active hierarchy.
        await Wait.Until(() => pilotResultPerformer.Node.IsActiveInHierarchy, DestroyToken);
        pilotResultPerformer.Initialize(model.BattlePilotResultData, model.PilotResultDatas);
        pilotResultPerformer.Begin();
        await Wait.Until(() => pilotResultPerformer.IsCompleted, DestroyToken);
        SetInteractableToAllButtons(true);
        if (model.IsAutoRoundEnabled)
            model.StartAutoRoundTimer();
    }
}

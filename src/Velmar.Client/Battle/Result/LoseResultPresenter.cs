/*
 * Runs the lose page: Initialize takes the model and locks the buttons, Run wires them and passes
 * on the tip sprite, and Perform plays the tip before unlocking them. The model's Prepare loads
 * that sprite through a callback, and Run reads it once, so loading has to be finished by then.
 */
using Performances;
using Stowmere;
using Velmar.Quests.BattlePrepares;

namespace Velmar.Battles;

/// <summary>The lose page: its buttons wait until the tip has played in.</summary>
public sealed partial class LoseResultPresenter : RectComponent
{
    readonly BattleLoseTipsPerformer performer;
    readonly ButtonComponent finishButton;
    readonly ButtonComponent retryButton;
    readonly ConsumeBattlePointPresenter battlePointPresenter;
    readonly ButtonComponent gotoButton;
    readonly DefinedRichText gotoButtonText;
    readonly RectNode allButtonsRoot;
    LoseResultModel model = null!;

    public BattleLoseTipsPerformer Performer => performer;

    public void Initialize(LoseResultModel loseModel)
    {
        model = loseModel;
        battlePointPresenter.Initialize(loseModel.BattlePointModel);
        SetInteractableToAllButtons(false);
    }

    public Task Prepare(IAssetManager assetManager) => Task.CompletedTask;

    public void SetInteractableToAllButtons(bool isInteractable) =>
        ResultButtons.SetInteractableToAllButtons(allButtonsRoot, isInteractable);

    /// <summary>
    /// In an automatic run the finish button raises ExitAutoRound and there is no retry; otherwise
    /// it leaves through ToNext.
    /// </summary>
    public void Run()
    {
        if (model.IsAutoRoundEnabled)
        {
            finishButton.OnClick.Subscribe(this, model.ExitAutoRound);
            retryButton.Node.IsActive = false;
        }
        else
        {
            // Starts the scene change on the current scope rather than on this page, unlike
            // Perform, which the page itself starts.
            finishButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ToNext()));
            retryButton.OnClick.Subscribe(this, model.Retry);
        }
        gotoButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.GoToButtonClicked()));
        battlePointPresenter.Run();
        performer.SetTipsSprite(model.TipsSprite);
        Start(() => Perform());
    }

    /// <summary>
    /// Waits for the page to be shown, then for the tip to end; destroying the page cancels either
    /// wait through DestroyToken, and the buttons stay locked.
    /// </summary>
    async Task Perform()
    {
        await Wait.Until(() => performer.Node.IsActiveInHierarchy, DestroyToken);
        performer.Begin();
        await Wait.Until(() => performer.IsCompleted, DestroyToken);
        SetInteractableToAllButtons(true);
    }
}

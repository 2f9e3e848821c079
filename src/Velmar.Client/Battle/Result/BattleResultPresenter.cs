/*
 * Shows one of two embedded parts, chosen by the model's IsWin. The calls have an order:
 * Initialize stores the model and binds the matching part, Prepare readies that part, and Run
 * makes it visible and starts it.
 */
using Performances;
using Stowmere;

namespace Velmar.Battles;

/// <summary>Puts the win or the lose part on the screen, with the round counter of an automatic run.</summary>
public sealed partial class BattleResultPresenter : RectComponent
{
    readonly WinResultPresenter winResultPresenter;
    readonly LoseResultPresenter loseResultPresenter;
    readonly RectNode autoRoundInfo;
    readonly Label autoRoundCountText;
    readonly ButtonComponent fullScreenButton;
    readonly TutorialBattleResult tutorialBattleResult;
    /// <summary>
    /// Null until Initialize. Prepare and Run rely on it being set, while OnDestroy allows for a
    /// screen closed earlier.
    /// </summary>
    BattleResultModel? model;

    public TutorialBattleResult TutorialBattleResult => tutorialBattleResult;

    public BattleWinPilotResultPerformer PilotResultPerformer => winResultPresenter.PilotResultPerformer;

    public BattleLoseTipsPerformer LoseTipsPerformer => loseResultPresenter.Performer;

    public void Initialize(BattleResultModel resultModel)
    {
        model = resultModel;
        // The win part's model exists only after the server's answer, so this must follow
        // SetDataWithResponse.
        if (resultModel.IsWin)
            winResultPresenter.Initialize(resultModel.WinResultModel!);
        else
            loseResultPresenter.Initialize(resultModel.LoseResultModel!);
    }

    public Task Prepare(IAssetManager assetManager) =>
        model!.IsWin ? winResultPresenter.Prepare(assetManager) : loseResultPresenter.Prepare(assetManager);

    public void Run()
    {
        var result = model!;
        if (result.IsWin)
        {
            winResultPresenter.Node.IsActive = true;
            winResultPresenter.Run();
            result.Disposable.AddTo(this);
        }
        else
        {
            loseResultPresenter.Node.IsActive = true;
            loseResultPresenter.Run();
        }
        autoRoundInfo.IsActive = result.IsAutoRoundEnabled;
        // With 3 rounds recorded out of 10 the counter reads "3/10", the battle just fought
        // included.
        if (result.IsAutoRoundEnabled)
            autoRoundCountText.Text = string.Format("{0}/{1}", result.NowRound, result.TotalRound);
        result.IsFullScreenButtonEnabled.Subscribe(fullScreenButton.Node.SetActive).AddTo(this);
        fullScreenButton.OnClick.Subscribe(this, result.ClickScreen);
    }

    protected override void OnDestroy()
    {
        // Ends the model's subscriptions after a win or a loss alike, even if Run was never
        // reached.
        model?.Disposable.Dispose();
        base.OnDestroy();
    }
}

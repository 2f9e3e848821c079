/*
 * Drives the two pages of a win result from one model. Initialize must come before Run, since it
 * stores the model that Run reads and hands each page its own part. Run reveals the background,
 * starts the experience page and then waits for the model's view mode to ask for the reward page.
 */
using Performances;
using Stowmere;

namespace Velmar.Battles;

/// <summary>Shows the experience page, then the reward page once the model turns to it.</summary>
public sealed partial class WinResultPresenter : RectComponent
{
    readonly float playerGaugeDuration = 0.5f;
    readonly float pilotGaugeDuration = 0.5f;
    readonly ExpResultPresenter expResultPresenter;
    readonly RewardAcquirePresenter rewardAcquirePresenter;
    readonly Image winOverBackgroundImage;
    /// <summary>
    /// Null until Initialize, so an earlier Run fails on its first read.
    /// </summary>
    WinResultModel model = null!;

    public BattleWinPilotResultPerformer PilotResultPerformer => expResultPresenter.PilotResultPerformer;

    public RewardPerformer RewardPerformer => rewardAcquirePresenter.Performer;

    public ButtonComponent NextButton => expResultPresenter.NextButton;

    public ButtonComponent FinishButton => rewardAcquirePresenter.NextSceneButton;

    /// <summary>How long the gauges take, kept for the layout; the performer times its own.</summary>
    public (float Player, float Pilot) GaugeDurations => (playerGaugeDuration, pilotGaugeDuration);

    public void Initialize(WinResultModel winModel)
    {
        model = winModel;
        expResultPresenter.Initialize(winModel.ExpResultModel);
        rewardAcquirePresenter.Initialize(winModel.RewardAcquireModel);
    }

    public async Task Prepare(IAssetManager assetManager)
    {
        // The pages prepare one after the other; if the first fails, the second is not started.
        await expResultPresenter.Prepare(assetManager);
        await rewardAcquirePresenter.Prepare(assetManager);
    }

    public void Run()
    {
        (winOverBackgroundImage.Sprite, winOverBackgroundImage.Node.IsActive) = (model.Background, true);
        expResultPresenter.Run();
        // Take(1) ends the subscription at the first RewardAcquire, so one Run starts the reward
        // page at most once even if the mode returns to it.
        model
            .CurrentViewMode.Where(mode => mode == WinResultModel.ViewMode.RewardAcquire)
            .Take(1)
            .Subscribe(_ =>
            {
                ShowRewardPage();
                rewardAcquirePresenter.Run();
            })
            .AddTo(this);
    }

    /// <summary>The same turn of pages, without starting the reward page.</summary>
    public void HandleNextButton() => ShowRewardPage();

    public void HandleDamageReportButton() { }

    /// <summary>
    /// Sets fixed states instead of toggling, so reaching it from both the button handler and the
    /// subscription leaves the reward page showing.
    /// </summary>
    void ShowRewardPage()
    {
        expResultPresenter.Node.IsActive = false;
        rewardAcquirePresenter.Node.IsActive = true;
    }
}

/*
 * Builds the middle screen's model from the scene data and brings its presenters up in stages.
 * InitializeCore creates the repositories and the model, PrepareCore prepares the model and hands
 * it to the presenters, and FromPrevious starts them. The model takes the previous scene type,
 * which tells it how the screen was entered.
 */
using Velmar.Apis.Pvp.Battle;
using Velmar.Networks;

namespace Velmar.Pvps;

/// <summary>The middle screen of a match, between its battles.</summary>
public sealed class PvpMiddleScene : SceneBase<PvpMiddlePresenter, PvpMiddleModel>
{
    IPvpBattleRepository repository = null!;
    IPvpResultRepository pvpResultRepository = null!;
    PvpMiddleSceneData middleSceneData = new();

    /// <summary>Where the player comes from; the match itself is in the PvP cache.</summary>
    public enum previousSceneType
    {
        battle = 0,
        pvpTop = 1,
        pvpBattleStart = 2,
    }

    public sealed class PvpMiddleSceneData
    {
        public PvpMatchMakeData pvpMatchMakeData { get; set; } = new();

        public previousSceneType previousSceneType { get; set; }
    }

    protected override void InitializeCore(object? sceneData)
    {
        // Null or data of another type counts as coming from the PvP top, with empty match data.
        middleSceneData = sceneData as PvpMiddleSceneData ?? new() { previousSceneType = previousSceneType.pvpTop };
        base.InitializeCore(middleSceneData.pvpMatchMakeData);
        repository = new PvpBattleRepository(assetManager, RequestFactory.Instance);
        pvpResultRepository = new PvpResultRepository(RequestFactory.Instance);
        model = new(assetManager, repository, pvpResultRepository, middleSceneData.previousSceneType);
    }

    protected override async Task PrepareCore()
    {
        await base.PrepareCore();
        model.Prepare();
        await assetManager.Wait();
        // The presenter reads the model's values as it initializes, so the model's preparation and
        // the wait for assets must come first.
        presenter.Initialize(model);
        presenter.OpponentDeckPresenter.Initialize(model.opponentInfo);
        presenter.UserDeckPresenter.Initialize(model.userInfo);
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
        presenter.OpponentDeckPresenter.Run();
        presenter.UserDeckPresenter.Run();
    }
}

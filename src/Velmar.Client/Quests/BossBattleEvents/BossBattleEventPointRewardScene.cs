/*
 * Ties the point reward screen together: the scene data builds the model, preparation loads its
 * pictures and icons, and FromPrevious, which relies on both earlier steps, starts the model and
 * then the presenter.
 */
namespace Velmar.BossBattleEvent;

/// <summary>The event's point rewards.</summary>
public sealed class BossBattleEventPointRewardScene
    : SceneBase<BossBattleEventPointRewardPresenter, BossBattleEventPointRewardModel>
{
    protected override void InitializeCore(object? sceneData)
    {
        var data = (BossBattleEventPointRewardSceneData)sceneData!;
        presenter.Initialize(
            model = new(assetManager, data.EventId, data.EventPoint, data.IsEventPurchasePass, data.UserRewardData)
        );
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        model.Run();
        presenter.Run();
    }
}

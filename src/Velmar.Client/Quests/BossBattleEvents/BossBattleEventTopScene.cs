/*
 * Ties the screen of an event's top to the life of its scene. The constructor embeds the
 * presenter, InitializeCore gives it a model for one event, and PrepareCore readies the model and
 * the movie. FromPrevious then starts model and presenter, and OffScene stops the model's close
 * timer.
 */
namespace Velmar.BossBattleEvent;

/// <summary>The top of a boss-battle event.</summary>
public sealed class BossBattleEventTopScene : SceneBase
{
    readonly BossBattleEventTopPresenter presenter;
    BossBattleEventTopModel? model;

    public BossBattleEventTopScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase? SceneModel => model;

    /// <summary>
    /// An event id in the scene data wins, then that of the first open event; with neither it is 0.
    /// </summary>
    protected override void InitializeCore(object? sceneData)
    {
        // Reached without an event, as from the debug menu, the screen shows the one that is open.
        var eventId =
            (sceneData as BossBattleEventTopSceneData)?.eventId
            ?? Quests.Tops.EventBannerModel.OpenEvents().FirstOrDefault()?.EventId
            ?? 0;
        presenter.Initialize(model = new(assetManager, eventId));
    }

    protected override async Task PrepareCore()
    {
        await model!.Prepare(assetManager);
        presenter.MoviePlayer.TryPrepare(assetManager, Movies.MovieDefine.EventTop, model.EventId);
        // Waits last, after both the model and the movie have been given the asset manager.
        await assetManager.Wait();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        presenter.MoviePlayer.Play();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        Scope.Current.Start(() => model!.Run());
        presenter.Run();
    }

    /// <summary>
    /// Data of another type becomes null, the same as coming back without data.
    /// </summary>
    public override Task FromNext(object fromData) => model!.FromNext(fromData as BossBattleEventTopBackSceneData);

    public override Task FromNext() => model!.FromNext(null);

    public override void OffScene()
    {
        base.OffScene();
        model?.StopTopCloseTimer();
    }
}

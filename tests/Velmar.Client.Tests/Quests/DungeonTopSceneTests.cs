using Velmar.Defines;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.Tests;

namespace Velmar.Client.Tests.Quests;

/// <summary>The dungeon top as a screen, over the pack's assets.</summary>
public sealed class DungeonTopSceneTests : PackServingTests
{
    /// <summary>The movie behind the top is ordered once the dungeon's state has come: a failed request orders none.</summary>
    [Fact]
    public void The_top_orders_its_movie_only_after_the_dungeon_state_has_come()
    {
        // Nothing listens on the first port of this machine, and the player gives the request up.
        RequestFactory.Instance.SetRootUrl(new("http://127.0.0.1:1/", "http://127.0.0.1:1/", "", ""));
        RequestFactory.Instance.SetErrorHandler(new GivingUp());
        var scene = new DungeonTopScene();
        game.Add(scene.Node);
        scene.Initialize(null);
        var preparing = scene.Prepare(SceneDefine.DungeonTop);
        game.StepUntil(() => preparing.IsCompleted, limitSeconds: 30);
        Assert.True(preparing.IsFaulted || preparing.IsCanceled);
        Assert.False(scene.Node.FindInChildren<BackgroundMoviePlayerPresenter>(includeInactive: true)!.IsLoaded);
    }

    sealed class GivingUp : INetworkErrorHandler
    {
        public Observable<Unit> OnCloseErrorDialog { get; } = new Subject<Unit>();

        public Task<bool> HandleApplicationError(
            Apis.CommonResponse.ErrorInfo? errorInfo,
            long statusCode,
            Func<int, Task>? postErrorDialogTask
        ) => Task.FromResult(false);

        public Task<bool> HandleNetworkError(
            long statusCode,
            string errorMessage,
            Func<int, Task>? postErrorDialogTask
        ) => Task.FromResult(false);
    }
}

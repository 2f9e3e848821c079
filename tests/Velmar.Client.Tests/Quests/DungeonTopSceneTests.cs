using Velmar.Defines;
using Velmar.Dungeons;
using Velmar.Tests;

namespace Velmar.Client.Tests.Quests;

/// <summary>The dungeon top as a screen, over the pack's assets.</summary>
public sealed class DungeonTopSceneTests : PackServingTests
{
    /// <summary>The movie behind the top is ordered once the dungeon's state has come: a failed request orders none.</summary>
    [Fact]
    public void The_top_orders_its_movie_only_after_the_dungeon_state_has_come()
    {
        var scene = new DungeonTopScene();
        game.Add(scene.Node);
        scene.Initialize(null);
        var preparing = scene.Prepare(SceneDefine.DungeonTop);
        game.Step(30);
        Assert.True(preparing.IsFaulted);
        Assert.False(scene.Node.FindInChildren<BackgroundMoviePlayerPresenter>(includeInactive: true)!.IsLoaded);
    }
}

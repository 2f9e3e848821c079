namespace Velmar.Client.Tests.App;

public sealed class LoadingCoverTests : PackServingTests
{
    /// <summary>
    /// The doors that open on a battle leave the emblem and the frontier of the covers to their files, since the battle
    /// shows no cover until it ends; the next plain cover reads them again and shows them whole.
    /// </summary>
    [Fact]
    public void The_covers_pictures_go_while_a_battle_is_shown_and_come_back_for_the_next_cover()
    {
        var overlay = LoadingManager.Instance;
        var (logo, scene) = (ImageNamed("coverLogo"), ImageNamed("coverScene"));
        ShowPlainCover();
        var (emblem, frontier) = (logo.Sprite!.Texture, scene.Sprite!.Texture);

        game.Run(overlay.ShowSceneLoadingView(LoadingTipsType.None, LoadingType.BattleTransition));
        game.Run(overlay.HideSceneLoadingView());
        game.Step();
        Assert.Equal((null, null), (logo.Sprite, scene.Sprite));
        Assert.True(emblem.IsDisposed && frontier.IsDisposed);

        ShowPlainCover();
        Assert.False(logo.Sprite!.Texture.IsDisposed || scene.Sprite!.Texture.IsDisposed);

        void ShowPlainCover()
        {
            overlay.Show(LoadingTipsType.None, LoadingType.Transition);
            game.Step();
            overlay.Hide(LoadingType.Transition);
            game.Step();
        }
    }

    /// <summary>The loading decoration stays under a scene-loading view while it plays out, and goes with the overlay.</summary>
    [Fact]
    public void A_scene_loading_view_plays_out_before_the_overlay_takes_its_decoration_away()
    {
        var overlay = LoadingManager.Instance;
        var decoration = overlay.Node.Subtree().Single(node => node.Name == "objLoadingParent");
        game.Run(overlay.ShowSceneLoadingView(LoadingTipsType.None, LoadingType.BattleTransition));
        Assert.True(decoration.IsActive);

        var hiding = overlay.HideSceneLoadingView();
        game.Step();
        Assert.False(hiding.IsCompleted);
        Assert.True(decoration.IsActive);

        game.Run(hiding);
        game.Step();
        Assert.False(decoration.IsActive);
    }

    /// <summary>Types that switch no decoration leave both decorations as they were.</summary>
    [Theory]
    [InlineData(LoadingType.None)]
    [InlineData(LoadingType.BattleClearTransition)]
    [InlineData(LoadingType.BattleLoseTransition)]
    [InlineData((LoadingType)99)]
    public void A_type_without_decoration_changes_nothing_on_show(LoadingType type)
    {
        var overlay = LoadingManager.Instance;
        var parts = new[] { "objLoadingParent", "objStoryBrakmereParent" }
            .Select(name => overlay.Node.Subtree().Single(node => node.Name == name))
            .ToArray();
        overlay.Show(LoadingTipsType.None, type);
        game.Step();
        Assert.All(parts, part => Assert.False(part.IsActive, part.Name));
        overlay.Hide(type);
        game.Step();
    }

    /// <summary>A story's view covers the screen with its logo whole and still, and is gone once it has played out.</summary>
    [Theory]
    [InlineData(LoadingType.Brakmere, "sceneLoadingCPerformer")]
    [InlineData(LoadingType.Quorinth, "sceneLoadingBPerformer")]
    [InlineData(LoadingType.SideStory, "sceneLoadingBPerformer")]
    public void A_story_view_plays_in_to_a_still_cover_and_out_to_nothing(LoadingType type, string viewName)
    {
        var overlay = LoadingManager.Instance;
        var view = overlay.Node.Subtree().Single(node => node.Name == viewName);

        game.Run(overlay.ShowSceneLoadingView(LoadingTipsType.None, type));

        Assert.True(view.IsActive);
        if (type != LoadingType.Brakmere)
        {
            var logo = view.Subtree()
                .OfType<RectNode>()
                .Single(node => node.Get<CanvasGroup>() is not null && node.Name is "transLogo" or "logoCanvasGroup");
            Assert.Equal(Vector3.One, logo.LocalScale);
            Assert.Equal(Vector2.Zero, logo.AnchoredPosition);
            Assert.Equal(1, logo.Get<CanvasGroup>()!.Alpha);
        }
        game.Run(overlay.HideSceneLoadingView());
        game.Step();
        Assert.False(view.IsActive);
        Assert.False(overlay.IsLoading);
    }

    Image ImageNamed(string name) =>
        LoadingManager.Instance.Node.Subtree().Single(node => node.Name == name).Get<Image>()!;

    /// <summary>The win and loss views stand for their second whatever becomes of their fade, and are then reset.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_end_view_plays_out_in_one_second_even_when_its_fade_is_cut_short(bool isFadeKilled)
    {
        var view = game.Spawn(new BattleSceneWinLoadingPerformer());
        game.Run(view.PlayIn());
        var playOut = view.PlayOut();
        game.StepSeconds(0.2f);
        if (isFadeKilled)
            Tween.KillAll(view);

        game.StepSeconds(0.7f);
        Assert.True(view.Node.IsActive);
        game.StepSeconds(0.2f);
        Assert.True(playOut.IsCompletedSuccessfully);
        Assert.False(view.Node.IsActive);
    }
}

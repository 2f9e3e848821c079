/*
 * Builds the curtain's four layers and the clips that move them, and wraps the clips in the
 * animator that ResetAnimation and Play drive by state name. The names passed in are only stored
 * here; PlayIn looks the sprites up.
 */
namespace Velmar;

public partial class SceneLoadingPerformer
{
    readonly Image logo;
    readonly Image scene;

    protected SceneLoadingPerformer(string logoName, string sceneName, Color accent)
    {
        (this.logoName, this.sceneName) = (logoName, sceneName);
        var edge = Pane(Surface.Flat(accent)).Fill().Set<Shape>(shape => shape.FillDirection = FillDirection.Upward);
        var curtain = Pane(Surface.Backdrop).Fill().Set<Shape>(shape => shape.FillDirection = FillDirection.Upward);
        // The place comes up as the tide covers the screen, and the logo over it.
        var place = SpriteImage(out scene, ImageFit.Cover).Fill();
        var mark = SpriteImage(out logo).At(Anchor.Center);
        var idle = new AnimationClip("idle")
            .Animate(edge, Property.Fill, (0, 0))
            .Animate(curtain, Property.Fill, (0, 0))
            .Animate(place, Property.Opacity, (0, 0))
            .Animate(mark, Property.Opacity, (0, 0));
        // The accent edge starts first and is full at 0.35, ahead of the curtain at 0.45, so it
        // shows as a band above the rising curtain. The last key is at 0.8, and the length of 1.1
        // holds the finished picture for 0.3 more.
        var playIn = new AnimationClip(nameof(Type.In), length: 1.1f)
            .Animate(edge, Property.Fill, (0, 0), (0.35f, 1, Ease.OutCubic))
            .Animate(curtain, Property.Fill, (0.08f, 0), (0.45f, 1, Ease.OutCubic))
            .Animate(place, Property.Opacity, (0.3f, 0), (0.6f, 1))
            .Animate(mark, Property.Opacity, (0.3f, 0), (0.6f, 1))
            .Animate(mark, Property.Y, (0.3f, -40), (0.8f, 0, Ease.OutCubic));
        // Runs the layers off in reverse, logo first and edge last. Play selects the clip by the
        // enum value's text, hence nameof.
        var playOut = new AnimationClip(nameof(Type.Out))
            .Animate(mark, Property.Opacity, (0, 1), (0.15f, 0))
            .Animate(place, Property.Opacity, (0, 1), (0.2f, 0))
            .Animate(curtain, Property.Fill, (0.1f, 1), (0.42f, 0, Ease.InCubic))
            .Animate(edge, Property.Fill, (0.18f, 1), (0.5f, 0, Ease.InCubic));
        Build(
            Box(edge, curtain, place, mark)
                .With(animator = new(new(new AnimatorState(idle), new(playIn), new(playOut))))
        );
    }
}

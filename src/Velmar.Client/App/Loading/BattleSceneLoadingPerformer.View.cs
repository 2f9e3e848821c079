/*
 * Builds the two doors, the seal between them and the animator that moves them. PlayIn and PlayOut
 * set the animator's parameters and then wait for the events that the closing and opening clips
 * raise by method name. A clip without its event would leave that wait open until the view is
 * disabled.
 */
namespace Velmar;

public sealed partial class BattleSceneLoadingPerformer
{
    const float DoorTravel = 520;

    /// <summary>
    /// Forty slanted bars, 3 units apart and 1.5 wide. The first runs from x 0 at y 120 to x 1 at y
    /// 0; the last starts at 117 and reaches 119.5, just inside the side of 120.
    /// </summary>
    static readonly Contour hazardStripes = new Contour.Path(
        string.Concat(Enumerable.Range(0, 40).Select(stripe => $"M{stripe * 3} 120l1-120h1.5l-1 120Z")),
        Side: 120
    );

    public BattleSceneLoadingPerformer()
    {
        var upper = Door(Anchor.Bottom, Theme.Ink, Theme.Raised);
        var lower = Door(Anchor.Top, Theme.Raised, Theme.Ink);
        var seal = Pane(
                new(Glyphs.Diamond, Theme.Ink, Border: Theme.Amber, BorderWidth: 4),
                SpriteImage(out emblem).Square(130).At(Anchor.Center)
            )
            .Square(300)
            .At(Anchor.Center);
        // Poses the view as the opening clip leaves it: doors parted, seal shrunk to nothing.
        var reset = new AnimationClip(ResetState)
            .Animate(upper, Property.Y, (0, DoorTravel))
            .Animate(lower, Property.Y, (0, -DoorTravel))
            .Animate(seal, Property.Zoom, (0, 0));
        // The seal starts to grow at 0.38 s, just before the doors meet at 0.4 s, and the event
        // waits until 0.8 s, after it has settled at 0.7 s.
        var close = new AnimationClip("In")
            .Animate(upper, Property.Y, (0, DoorTravel), (0.4f, 0, Ease.InCubic))
            .Animate(lower, Property.Y, (0, -DoorTravel), (0.4f, 0, Ease.InCubic))
            .Animate(seal, Property.Zoom, (0.38f, 0), (0.7f, 1, Ease.OutBack))
            .Raise(0.8f, nameof(OnCompletePlayInAnimation));
        var open = new AnimationClip("Out")
            .Animate(seal, Property.Zoom, (0, 1), (0.2f, 0, Ease.InCubic))
            .Animate(upper, Property.Y, (0.15f, 0), (0.6f, DoorTravel, Ease.InCubic))
            .Animate(lower, Property.Y, (0.15f, 0), (0.6f, -DoorTravel, Ease.InCubic))
            .Raise(0.6f, nameof(OnCompletePlayOutAnimation));
        animator = new(
            new(
                new AnimatorState(reset),
                new AnimatorState(close).When(Condition.Is(InProperty)),
                new AnimatorState(open).When(Condition.Is(OutProperty))
            )
        );
        Build(Box(upper, lower, seal).With(animator));
    }

    /// <summary>Half of the screen, with warning stripes along the edge where it meets the other half.</summary>
    static RectNode Door(Vector2 edge, Color top, Color bottom)
    {
        // An edge.Y of 0 gives anchors from 0.5 to 1, the upper half; 1 gives 0 to 0.5, the lower.
        // The stripes lie along that same edge, where the halves meet.
        var door = Pane(
                new(Contour.Rectangle, top, bottom),
                Pane(Surface.Flat(Theme.Ink), Pane(new(hazardStripes, Theme.Amber)).Fill(new(0, 3)))
                    .Along(edge)
                    .Size(height: 32)
            )
            .Fill();
        (door.AnchorMin, door.AnchorMax) = (new(0, 0.5f - edge.Y / 2), new(1, 1 - edge.Y / 2));
        return door;
    }
}

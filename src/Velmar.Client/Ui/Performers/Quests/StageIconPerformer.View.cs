using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class StageIconPerformer
{
    /// <summary>In the order of <see cref="StageIconStateName"/>.</summary>
    static readonly Color[] haloColors = [Theme.Cyan, Theme.Red, Theme.Purple, Theme.Amber];

    /// <param name="face">The icon as it looks once it is open, with a size of its own.</param>
    public StageIconPerformer(RectNode face)
    {
        Build(
            Box(
                    Box(Pane(Surface.Halo).Fill().As(out var halo), face.At(Anchor.Center)).Fill().As(out var icon),
                    Flourish(Theme.Cyan, 110).As(out var flourish)
                )
                .Size(face.Width, face.Height)
        );
        haloShape = halo.Get<Shape>()!;

        var begin = new AnimationClip("Begin").Stamp(icon).Fire(flourish, 0.15f).Raise(0.85f, nameof(_OnBeginComplete));
        anim = AddAnimator(
            new AnimatorLayer(
                "BaseLayer",
                begin.Before("Stay").When(Trigger("Init") & Is("Enabled", false)),
                begin.Finished("Open").When(Trigger("Init") & Is("Enabled")),
                new AnimatorState(begin).When(Trigger("Begin"))
            ),
            new AnimatorLayer(
                "StateLayer",
                [
                    new(new AnimationClip("StateStay").Animate(halo, Property.Color, (0, Color.Clear))),
                    .. Enum.GetValues<StageIconStateName>().Select(kind => Pulse(halo, kind)),
                ]
            )
        );
    }

    readonly Shape haloShape;

    /// <summary>
    /// Takes the size of the icon's face, and shapes the halo after it: a disc round a stage's square, and the plate's
    /// own cut round a plate, whose corners a disc would leave standing out.
    /// </summary>
    public void Fit(Vector2 size, bool isPlate)
    {
        Node.Size(size.X, size.Y);
        haloShape.Style = isPlate ? Surface.PlateHalo : Surface.Halo;
    }

    static AnimatorState Pulse(RectNode halo, StageIconStateName kind)
    {
        var (color, seconds) = (haloColors[(int)kind], kind == StageIconStateName.BOSS ? 1.2f : 2.4f);
        var pulse = new AnimationClip($"{kind}") { Loops = true }
            .Animate(halo, Property.Zoom, (0, 1), (seconds, 1.4f, Ease.OutQuad))
            .Animate(halo, Property.Color, (0, color), (seconds, color.WithAlpha(0)));
        return new AnimatorState(pulse).When(Trigger("Init") & Is("State", (int)kind));
    }
}

using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class MissionIconPerformer
{
    /// <summary>The lamps of a battle's result, over their count and under the all-complete mark.</summary>
    static readonly LampLook board = new(48, 12, 52, 56);

    /// <summary>The lamps under a stage on the map or in a list row, in a line with their count.</summary>
    static readonly LampLook row = new(22, 3, 0, 20);

    readonly LampLook look;

    public MissionIconPerformer()
        : this(small: false) { }

    /// <param name="small">A row of small lamps, as a stage shows its missions, in place of the result's board.</param>
    public MissionIconPerformer(bool small)
    {
        look = small ? row : board;
        RectNode? mark = null;
        if (small)
            Build(
                Box(Line(out missionRatio, TextLook.Quiet).At(Anchor.Left, 3 * (look.Size + look.Gap) + 20))
                    .Size(3 * (look.Size + look.Gap) + 40, look.Size)
            );
        else
            Build(
                Box(
                        Line(out missionRatio, TextLook.KeyNumber).At(Anchor.Center, y: -8),
                        ResultPieces.Mark("MissionsCompleteMark", Theme.Green).At(Anchor.Center, y: -62).As(out mark)
                    )
                    .Size(184, 172)
            );

        AnimatorLayer[] lampLayers = [AddLamp(0), AddLamp(1), AddLamp(2)];
        Node.Holding(
            // Over the lamps, on the performer's own measure: the row's lamps are placed from its left edge.
            Box([.. lamps.Select((_, index) => Light(Theme.Green).At(LampAnchor, PlaceOf(index), look.Y))])
                .Fill()
                .As(out var green),
            Flourish(Theme.Green, small ? 40 : 130).As(out var flourish)
        );
        var max = new AnimationClip("Max").FadeIn(green);
        if (mark is not null)
            max = max.Stamp(mark);
        max = max.Fire(flourish, 0.15f).Raise(0.85f, nameof(_OnCompleteMax));
        anim = AddAnimator([.. lampLayers, Layer(max, "BeginMax", "IsAlreadyMax")]);
    }

    /// <summary>The size of a lamp, the room between two, how high they stand, and the reach of a lamp's flourish.</summary>
    sealed record LampLook(float Size, float Gap, float Y, float Flourish);

    Vector2 LampAnchor => look == row ? Anchor.Left : Anchor.Center;

    float PlaceOf(int lamp) =>
        look == row ? lamp * (look.Size + look.Gap) + look.Size / 2 : (lamp - 1) * (look.Size + look.Gap);

    /// <summary>A lit lamp's star is the amber of every star earned, as the missions' lines beside it have theirs.</summary>
    RectNode Light(Color color) =>
        Pane(Surface.Lamp(color), Glyph(Glyphs.Star, Theme.Amber, look.Size * 0.54f)).Square(look.Size);

    /// <summary>A skipped clip still raises its last event, which the result screen is waiting for.</summary>
    static AnimatorLayer Layer(AnimationClip clip, string begin, string isAlready)
    {
        var skipped = clip.Still("Skipped", clip.Length).Raise(0, clip.Events[^1].Name, clip.Events[^1].Argument);
        return new(
            begin,
            clip.Before("Off").When(Trigger("Initialize") & Is(isAlready, false)),
            clip.Finished("On").When(Trigger("Initialize") & Is(isAlready)).After(clip.Name),
            new AnimatorState(clip).When(Trigger(begin)),
            new AnimatorState(skipped).When(Trigger("Skip"), from: clip.Name)
        );
    }

    AnimatorLayer AddLamp(int index)
    {
        Node.AddChild(
            Pane(
                    Surface.Socket,
                    Light(Theme.Red).As(out var light),
                    Flourish(Theme.Red, look.Flourish).As(out var flourish)
                )
                .At(LampAnchor, PlaceOf(index), look.Y)
                .Square(look.Size)
        );
        var lighting = new AnimationClip("Lighting")
            .Raise(0, nameof(_OnUpdateNum))
            .Pop(light)
            .Fire(flourish, 0.05f, 0.55f)
            .Raise(0.6f, nameof(_OnComplete), index);
        return Layer(lighting, lamps[index].Begin, lamps[index].IsAlready);
    }
}

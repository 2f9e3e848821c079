using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class MissionIconPerformer
{
    const float LampSize = 48;

    public MissionIconPerformer()
    {
        Build(
            Box(
                    Line(out missionRatio, TextLook.KeyNumber).At(Anchor.Center, y: -8),
                    ResultPieces.Mark("MissionsCompleteMark", Theme.Green).At(Anchor.Center, y: -62).As(out var mark)
                )
                .Size(184, 172)
        );

        AnimatorLayer[] lampLayers = [AddLamp(0), AddLamp(1), AddLamp(2)];
        Node.Holding(
            Box([.. lamps.Select((_, index) => Light(Theme.Green).At(Anchor.Center, PlaceOf(index), 52))])
                .As(out var green),
            Flourish(Theme.Green, 130).As(out var flourish)
        );
        var max = new AnimationClip("Max")
            .FadeIn(green)
            .Stamp(mark)
            .Fire(flourish, 0.15f)
            .Raise(0.85f, nameof(_OnCompleteMax));
        Animate([.. lampLayers, Layer(max, "BeginMax", "IsAlreadyMax")]);
    }

    static float PlaceOf(int lamp) => (lamp - 1) * (LampSize + 12);

    /// <summary>A lit lamp's star is the amber of every star earned, as the missions' lines beside it have theirs.</summary>
    static RectNode Light(Color color) =>
        Pane(Surface.Lamp(color), Glyph(Glyphs.Star, Theme.Amber, 26)).Square(LampSize);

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
            Pane(Surface.Socket, Light(Theme.Red).As(out var light), Flourish(Theme.Red, 56).As(out var flourish))
                .At(Anchor.Center, PlaceOf(index), 52)
                .Square(LampSize)
        );
        var lighting = new AnimationClip("Lighting")
            .Raise(0, nameof(_OnUpdateNum))
            .Pop(light)
            .Fire(flourish, 0.05f, 0.55f)
            .Raise(0.6f, nameof(_OnComplete), index);
        return Layer(lighting, lamps[index].Begin, lamps[index].IsAlready);
    }
}

/*
 * Lays out the stage of the passive skill presentation and defines its two animation states. The
 * "Play" trigger runs the timed clip, whose last event calls OnEndAnimaiton; that method reports
 * completion and sets "Reset", which deactivates the root.
 */
using static Velmar.Engine.Condition;

namespace Velmar.Enhance;

public sealed partial class PassiveSkillEnhancementPerformer
{
    /// <summary>Seconds from the trigger "Play": the burst, with the second cue, and the end.</summary>
    const float DiffusionAt = 3.94f,
        EndAt = 4.9f;

    /// <summary>
    /// Filled once in the constructor; SetData gives each image here the same sprite.
    /// </summary>
    readonly Image[] arvImages;

    public PassiveSkillEnhancementPerformer()
    {
        Build(
            Box(
                GrowthStage(
                        Theme.Cyan,
                        520,
                        out _,
                        [
                            SpriteImage(out Image picture).Size(300, 420).At(Anchor.Center),
                            Flourish(Theme.Cyan, 280).At(Anchor.Center).As(out var ring),
                        ]
                    )
                    .As(out var root)
            )
        );
        arvImages = [picture];
        // The ring holds at 0.6 until 3.94 s, the moment Play() reaches its second sound after the
        // trigger (0.36 + 3.58), so change these times together.
        var play = new AnimationClip("Play")
            .Animate(root, Property.IsActive, (0, true), (EndAt, true))
            .FadeIn(root, 0, 0.25f)
            .Animate(
                ring,
                Property.Zoom,
                (0, 0.2f),
                (0.9f, 0.6f, Ease.OutCubic),
                (DiffusionAt, 0.6f),
                (DiffusionAt + 0.4f, 1.3f, Ease.OutBack)
            )
            .FadeOut(root, EndAt - 0.25f, 0.25f)
            .Raise(EndAt, nameof(OnEndAnimaiton));
        var rest = new AnimationClip("Reset").Animate(root, Property.IsActive, (0, false));
        Animate(new AnimatorState(rest).When(Trigger("Reset")), new AnimatorState(play).When(Trigger("Play")));
    }
}

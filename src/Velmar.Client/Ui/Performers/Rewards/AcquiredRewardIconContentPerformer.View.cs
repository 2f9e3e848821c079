/*
 * Builds the reward icon's nodes and the three-state animator that the class drives by triggers.
 * "Initialize" leads to the state before the stamp, "Get" plays the clip, and "IsAlready" and
 * "Skip" both lead to its finished state. At 0.85 s the clip calls _OnComplete by name, which
 * publishes on onComplete.
 */
using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class AcquiredRewardIconContentPerformer
{
    public AcquiredRewardIconContentPerformer()
    {
        Build(
            Box(
                    Embed(out contentIconPresenter),
                    Pane(Surface.Shade).Fill().As(out var shade),
                    Pane(Surface.Lamp(Theme.Green), Glyph(Glyphs.Check, Theme.Text, 22))
                        .At(Anchor.Center, 32, 32)
                        .Square(36)
                        .As(out var stamp),
                    Flourish(Theme.Green, 80).As(out var flourish)
                )
                .Square(104)
        );

        var get = new AnimationClip("Get")
            .Stamp(stamp)
            .FadeIn(shade, 0.15f)
            .Fire(flourish, 0.15f)
            .Raise(0.85f, nameof(_OnComplete));
        anim = AddAnimator(
            get.Before("Stay").When(Trigger("Initialize")),
            get.Finished("Done").When(Trigger("IsAlready")).When(Trigger("Skip")),
            new AnimatorState(get).When(Trigger("Get"))
        );
    }

    void _OnComplete() => onComplete.OnNext(Unit.Default);
}

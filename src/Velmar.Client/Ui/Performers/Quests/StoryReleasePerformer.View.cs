/*
 * Lays out the announcement as a band with a picture and words over a scrim, and builds the
 * animator that plays it. The states run from "Stay" through "Begin" to "Leave", and the last one
 * raises _OnRunComplete, which is what Run waits for.
 */
using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class StoryReleasePerformer
{
    public StoryReleasePerformer()
    {
        // The scrim fills the screen and is itself the skip button, so a tap need not hit the
        // hint.
        Build(
            Box(
                    Pane(
                            Surface.Scrim,
                            Pane(
                                    Surface.Band,
                                    Motes(Theme.Amber, new(1334, 300)),
                                    Pane(Surface.Flat(Theme.Amber)).Along(Anchor.Top).Size(height: 2),
                                    Pane(Surface.Flat(Theme.Amber)).Along(Anchor.Bottom).Size(height: 2)
                                )
                                .Along(Anchor.Center)
                                .Size(height: 344)
                                .As(out var band),
                            Pane(
                                    Surface.Frame(Theme.Amber),
                                    SpriteImage(out storyImage, ImageFit.Cover).Fill(Theme.Unit)
                                )
                                .At(Anchor.Center, x: -280)
                                .Size(480, 272)
                                .As(out var picture),
                            Column(
                                    Line(TextOf<QuestText>("StoryReleased"), TextLook.KeyNumber),
                                    Line(out storyNum, TextLook.Quiet),
                                    LeftParagraph(out storyTitle, TextLook.Headline)
                                )
                                .Gap(12)
                                .At(Anchor.Center, x: 280)
                                .Size(width: 544)
                                .As(out var words),
                            Flourish(Theme.Amber, 300).At(Anchor.Center, x: -280).As(out var flourish),
                            // Under the words, inside the band: below it, the hint stood apart on the screen behind.
                            Line(TextOf<QuestText>("StoryReleaseSkip"), TextLook.Caption)
                                .Aligned(Anchor.Left)
                                .At(Anchor.Center, x: 280, y: -146)
                                .Size(width: 544)
                        )
                        .Fill()
                        .Touchable()
                        .With(out btnSkip)
                )
                .Fill()
        );

        // The band opens from zero height and is full at 0.3 s, just as the picture lands on it.
        // The length of 3.5 s outlasts the entrances and leaves time to read.
        var begin = new AnimationClip("Begin", length: 3.5f)
            .FadeIn(Node)
            .Animate(band, Property.Scale, (0, new Vector3(1, 0, 1)), (0.3f, Vector3.One, Ease.OutCubic))
            .Stamp(picture, 0.3f)
            .Fire(flourish, 0.45f)
            .SlideIn(words, 0.55f, x: 80);
        // Starts from the pose at the end of "Begin", so a skip halfway through the entrance fades
        // out the finished layout. Without the event at the end, Run would keep waiting and the
        // node would not be destroyed.
        var leave = begin
            .Still("Leave", begin.Length)
            .FadeOut(Node, 0)
            .Raise(Theme.ArriveSeconds, nameof(_OnRunComplete));
        // "Leave" is reached when "Begin" has played out or when a skip cuts it short, so both
        // ways end in the same event. The skip counts only from "Begin", so a tap during the fade
        // does not start it over.
        anim = AddAnimator(
            begin.Before("Stay"),
            new AnimatorState(begin).When(Trigger("Begin")),
            new AnimatorState(leave).After("Begin").When(Trigger("Skip"), from: "Begin")
        );
    }
}

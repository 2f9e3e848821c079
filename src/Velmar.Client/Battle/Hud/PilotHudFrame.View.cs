/*
 * Lays out the boss frame and builds the animator that moves it. The constructor fills the picture
 * and labels that SetData writes to, and Run and Reset drive the animator by triggers. PlayIn
 * passes on to Shown and PlayOut to Gone without a trigger.
 */
namespace Velmar.Battles;

public sealed partial class PilotHudFrame
{
    static readonly TextLook PilotLook = new(20, Theme.Dim, IsBold: true, Outline: 2);
    static readonly TextLook ArvLook = new(30, Theme.Text, IsBold: true, Outline: 2);

    readonly Animator frameAnimation;
    readonly Image pilotImage;
    readonly Label pilotNameText;
    readonly Label arvNameText;
    readonly List<Node> groupObjects;

    public PilotHudFrame()
    {
        Build(
            Box(
                    Pane(
                            HudLook.Plate with
                            {
                                Border = Theme.Red,
                                BorderWidth = 2,
                            },
                            Pane(HudLook.Portrait, SpriteImage(out pilotImage, ImageFit.Cover).Fill(new(3, 3)))
                                .Clipped()
                                .Square(96)
                                .At(Anchor.Left, 12),
                            Column(Line(out pilotNameText, PilotLook), Line(out arvNameText, ArvLook))
                                .Gap(4)
                                .Fill(new(124, 18, 16, 18)),
                            Pane(new(Contour.Rectangle, Theme.Red)).Size(6).Along(Anchor.Left)
                        )
                        .Fill()
                        .As(out var plate)
                )
                .Size(420, 120)
                .At(Anchor.Center)
        );
        // The plate holds all the visible parts, so Reset needs to switch off only this node;
        // PlayIn switches it on again.
        groupObjects = [plate];
        var hidden = new AnimationClip("Hidden").Animate(plate, Property.Opacity, (0, 0));
        // The frame comes in whole even after a reset that found it away from the scene and so switched its parts off.
        var playIn = new AnimationClip("PlayIn")
            .Animate(plate, Property.IsActive, (0, true))
            .Animate(plate, Property.Opacity, (0, 0), (0.18f, 1))
            .Animate(plate, Property.X, (0, 140), (0.28f, 0, Ease.OutCubic));
        // Repeats the values PlayIn ends on, and PlayOut starts from the same ones, so the frame
        // does not jump between states.
        var shown = new AnimationClip("Shown")
            .Animate(plate, Property.Opacity, (0, 1))
            .Animate(plate, Property.X, (0, 0));
        // Leaves on the other side: it came in from 140 and goes out to -80 while it fades.
        var playOut = new AnimationClip("PlayOut")
            .Animate(plate, Property.Opacity, (0, 1), (0.25f, 0))
            .Animate(plate, Property.X, (0, 0), (0.25f, -80, Ease.InCubic));
        // A state built from a clip alone goes by the clip's name, so the names given to After
        // must match those of the clips above.
        frameAnimation = Node.Add(
            new Animator(
                new(
                    new AnimatorState(hidden).When(Condition.Trigger(ResetTrigger)),
                    new AnimatorState(playIn).When(Condition.Trigger(PlayInTrigger)),
                    new AnimatorState(shown).After("PlayIn"),
                    new AnimatorState(playOut).When(Condition.Trigger(PlayOutTrigger)),
                    new AnimatorState(new AnimationClip("Gone").Animate(plate, Property.Opacity, (0, 0))).After(
                        "PlayOut"
                    )
                )
            )
        );
    }
}

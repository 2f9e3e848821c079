namespace Velmar.Tops;

public sealed partial class TopPerformer
{
    const int Embers = 28;

    /// <summary>How far left of the middle the logo stands, clear of the machine on the right of the picture.</summary>
    public const float LogoShift = 230;

    /// <param name="tapArea">Lies under the header and the footer, and comes with them.</param>
    /// <param name="invitation">The part of the footer that pulses.</param>
    public TopPerformer(
        RectNode tapArea,
        RectNode header,
        RectNode footer,
        RectNode footerNotSafeArea,
        RectNode invitation
    )
    {
        (headerGroup, footerGroup, footerNotSafeAreaGroup, tapStartTextImage) = (
            header.Along(Anchor.Top),
            footer.Along(Anchor.Bottom),
            footerNotSafeArea.Along(Anchor.Bottom),
            invitation
        );
        // A narrower screen crops the picture mostly from the left, so that the machine on its right stays whole.
        var picture = SpriteImage(out backgroundImage, ImageFit.Cover)
            .Set<Image>(image => image.Alignment = new(0.8f, 0.5f))
            .Fill();
        var logo = Logos.Show(Logos.Title).At(Anchor.Center, -LogoShift, 150);
        var night = Pane(Surface.Flat(Theme.Ink)).Fill();
        var dark = new AnimationClip("Dark")
            .Animate(night, Property.Opacity, (0, 1))
            .Animate(logo, Property.Opacity, (0, 0));
        var entrance = new AnimationClip(PlayIn)
            .Animate(night, Property.Opacity, (0, 1), (1, 0, Ease.OutQuad))
            .Animate(picture, Property.Zoom, (0, 1.08f), (1.8f, 1, Ease.OutCubic))
            .Animate(logo, Property.Opacity, (0.5f, 0), (1.2f, 1))
            .Animate(logo, Property.X, (0.5f, -LogoShift - 60), (1.4f, -LogoShift, Ease.OutCubic))
            .Raise(1.3f, EndAnimation);
        // The title stays as its entrance left it while a developer's test scene hides it.
        topPerformerAnimatorController = new(
            new(new AnimatorState(dark), new AnimatorState(entrance).When(Condition.Trigger(PlayIn)))
        )
        {
            KeepsStateWhenDisabled = true,
        };
        Build(
            Pane(
                    Surface.Backdrop,
                    picture,
                    Drift(new(1)).Fill(),
                    night,
                    logo,
                    Box(tapArea.Fill(), header, footer, footerNotSafeArea).Fill().As(out uiGroup)
                )
                .With(topPerformerAnimatorController)
        );
    }

    /// <summary>Embers on the evening wind, each with a loop of its own length.</summary>
    static RectNode Drift(Random random)
    {
        var field = Box();
        List<AnimatorLayer> layers = [];
        for (var index = 0; index < Embers; index++)
        {
            var ember = field.AddChild(
                Glyph(Glyphs.Diamond, Theme.Amber, random.Next(3, 8))
                    .At(new(random.NextSingle(), random.NextSingle() * 0.5f))
            );
            var seconds = 5 + random.NextSingle() * 6;
            var flight = new AnimationClip("Flight") { Loops = true }
                .Animate(
                    ember,
                    Property.AnchoredPosition,
                    (0, Vector2.Zero),
                    (seconds, new Vector2(-random.Next(120, 380), random.Next(60, 220)))
                )
                .Animate(ember, Property.Opacity, (0, 0), (seconds * 0.3f, 0.8f), (seconds, 0));
            layers.Add(new($"{index}", new AnimatorState(flight)));
        }
        return field.With(new Animator(new(layers)));
    }
}

/*
 * Builds the logo panels and the touch area that `StartSequence` works with; the order of `panels`
 * is the order of showing.
 */
namespace Velmar.Splashes;

public sealed partial class SplashPerformer
{
    readonly ButtonComponent touchArea;

    public SplashPerformer()
    {
        RectNode[] panels =
        [
            Logos.Show(Logos.Studio),
            Column(Logos.Show(Logos.Emblem).Size(height: 120), Paragraph(TextOf<TopText>("HealthNotice")))
                .Gap(Theme.Margin)
                .Size(width: 760),
        ];
        // The hold of 1.2 seconds begins only after the fade-in of 0.5.
        contents = Array.ConvertAll(
            panels,
            panel => new SplashContent(panel.At(Anchor.Center).Add<CanvasGroup>()) { viewTime = 1.2f }
        );
        Build(Box([.. panels, Box().Fill().Touchable().With(out touchArea)]));
    }
}

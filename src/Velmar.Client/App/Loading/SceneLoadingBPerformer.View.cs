/*
 * Builds the layers of the split-logo cover from back to front: ink, the place, five splatter
 * frames, the two logo halves, the whole logo with its streak, and the scan lines. The canvas
 * groups collected here are what the animation switches on and off.
 */
namespace Velmar;

public sealed partial class SceneLoadingBPerformer
{
    static readonly Contour scanLines = new Contour.Path(
        string.Concat(Enumerable.Range(0, 120).Select(line => $"M0 {line * 3}h360v1H0Z")),
        Side: 360
    );

    public SceneLoadingBPerformer()
    {
        transLogoChar = [Of(new Image()).At(Anchor.Center), Of(new Image()).At(Anchor.Center)];
        logoCharCanvasGroup = [.. transLogoChar.Select(part => part.Add<CanvasGroup>())];
        // ResetAnimation leaves the halves alone, so they are hidden here until AnimIn shows them.
        Array.ForEach(logoCharCanvasGroup, part => part.Alpha = 0);
        // Each frame's index seeds its generator, so the five patterns differ but do not change
        // from one cover to the next.
        bloodCanvasGroup = [.. Enumerable.Range(0, 5).Select(frame => Splatter(new(frame)).Add<CanvasGroup>())];
        Build(
            Pane(
                    Surface.Flat(Theme.Ink),
                    [
                        SpriteImage(out sceneImage, ImageFit.Cover).Fill(),
                        .. bloodCanvasGroup.Select(frame => frame.Node),
                        .. transLogoChar,
                        // The streak belongs to the whole logo, and comes and goes with it.
                        Box(
                                Pane(Surface.Flat(Theme.Amber.WithAlpha(0.5f)))
                                    .Size(3, 1200)
                                    .At(Anchor.Center)
                                    .As(out transLine),
                                SpriteImage(out atlasImage).At(Anchor.Center)
                            )
                            .Fill()
                            .As(out transLogo)
                            .With(out logoCanvasGroup),
                        Of(imageScreenNoise = new(new(scanLines, Theme.Ink.WithAlpha(0.45f)))).Fill(),
                    ]
                )
                .With(out rootCanvasGroup)
        );
    }

    /// <summary>Flecks of ember, thrown along one diagonal.</summary>
    static RectNode Splatter(Random random) =>
        Box([
                .. from _ in Enumerable.Range(0, 18)
                let along = random.Next(-600, 600)
                select Glyph(Glyphs.Diamond, Theme.Crimson, random.Next(6, 44))
                    .At(Anchor.Center, along, along / 3 + random.Next(-170, 170)),
            ])
            .Fill();
}

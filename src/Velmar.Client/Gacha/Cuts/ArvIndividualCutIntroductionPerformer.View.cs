/*
 * Builds the analysis screen and the PlayIn clip that moves it. The constructor stacks the emblem
 * and name of every origin at one spot each, and ShowOrigin later leaves at most one of them
 * active. Run triggers the clip by its name and starts the running number beside it, so the two
 * timelines have to be kept in step by hand. The emblems and dials are drawn from path text made
 * by Star and Corner.
 */
namespace Velmar.Pulvo;

public sealed partial class ArvIndividualCutIntroductionPerformer
{
    /// <summary>
    /// The frameTypeObject initializer runs before this body, so its nodes are ready to be placed
    /// in the tree.
    /// </summary>
    public ArvIndividualCutIntroductionPerformer()
    {
        Build(
            Pane(
                    Surface.Backdrop,
                    Motes(Theme.Cyan, new(1334, 750)),
                    Line(TextOf<PulvoText>("AnalysisTitle"), TextLook.Title with { Color = Theme.Cyan })
                        .At(Anchor.Center, y: 300),
                    Box([
                            Pane(Surface.Socket).Square(360),
                            Dial(400, 48).As(out var outer),
                            Dial(330, 12).As(out var inner),
                            // The origin's emblem fills the scope, as the match it is being analysed for.
                            .. frameTypeObject.Select(entry => entry.ArvFrameImage.At(Anchor.Center)),
                            Flourish(Theme.Cyan, 240).As(out var flourish),
                        ])
                        .At(Anchor.Center, y: 56)
                        .As(out var scope),
                    // Captioned, so that the works' name is not read as the Arv's own.
                    Column(
                            Line(TextOf<PulvoText>("AnalysisOrigin"), TextLook.Caption).Aligned(Anchor.Center),
                            Box([.. frameTypeObject.Select(entry => entry.ArvFrameNameImage.At(Anchor.Center))])
                                .Size(height: 56)
                        )
                        .Gap(4)
                        .Size(width: 480)
                        .At(Anchor.Center, y: -180)
                        .As(out var origin),
                    Gauge(out var progress, Theme.Cyan).At(Anchor.Center, y: -244).Size(width: 480),
                    Line(out matchText, TextLook.Strong).At(Anchor.Center, y: -276),
                    Tag(TextOf<PulvoText>("AnalysisMatch"), Theme.Green).At(Anchor.Center, y: -316).As(out var match)
                )
                .Fill()
        );

        // The gauge fills from 1.5 to 4.5, the same span in which Run counts the number, and the
        // match tag lands at 4.35, just before both end. The completion event at 5.6 also lets go
        // of the sound channel.
        var playIn = new AnimationClip("PlayIn")
            .Pop(scope, 0.3f)
            .Animate(outer, Property.Angle, (0, 0), (5.6f, -120))
            .Animate(inner, Property.Angle, (0, 0), (4.5f, 360, Ease.OutQuad))
            .Animate(progress.Node, Property.Fill, (1.5f, 0), (4.5f, 1, Ease.OutQuad))
            .SlideIn(origin, 3.4f, y: -16)
            .Stamp(match, 4.35f)
            .Fire(flourish, 4.5f)
            .Raise(5.3f, nameof(OnNextActionTimingAtAnimator))
            .Raise(5.6f, nameof(OnCompleteTimingAtAnimator));
        AnimateCut(playIn, Node);
    }

    /// <summary>
    /// The plate shows the enum member's own name in capitals, so renaming a member changes the
    /// text on screen.
    /// </summary>
    static FrameTypeObject Decorate(EArvOriginalFrameType origin) =>
        new(origin, Emblem(origin), Line($"{origin}".ToUpperInvariant(), TextLook.Headline));

    /// <summary>Each origin's emblem is a ring of its own number of points around a diamond.</summary>
    static RectNode Emblem(EArvOriginalFrameType origin) =>
        Box(
                Glyph(new Contour.Path(Star(2 + (int)origin, 12, 7)), Theme.Cyan.WithAlpha(0.85f), EmblemSize),
                Glyph(Glyphs.Diamond, Theme.Ink, EmblemSize * 0.4f).At(Anchor.Center)
            )
            .Square(EmblemSize);

    /// <summary>Inside the scope's socket, clear of its inner dial.</summary>
    const float EmblemSize = 220;

    /// <summary>
    /// Two outlines in one path: the toothed rim, and a star of equal radii whose 96 corners pass
    /// for a circle just inside it.
    /// </summary>
    static RectNode Dial(float size, int teeth) =>
        Glyph(new Contour.Path(Star(teeth, 12, 11.5f) + Star(48, 11.3f, 11.3f)), Theme.Cyan.WithAlpha(0.5f), size);

    /// <summary>
    /// Corners alternate between the outer and inner radius, starting on the outer. With 5 points
    /// there are 10 corners, and corner 1 lies at 0.2 half turns, or 36 degrees; the cast to float
    /// keeps that fraction.
    /// </summary>
    static string Star(int points, float outer, float inner) =>
        $"M{string.Join(' ', Enumerable.Range(0, 2 * points).Select(corner => Corner((float)corner / points, corner % 2 == 0 ? outer : inner)))}Z";

    /// <summary>
    /// Angles run clockwise from the top around the centre (12, 12): 0 half turns at radius 12
    /// gives x 12, y 0, and 0.5 gives x 24, y 12. A radius above 12 would leave the 0 to 24 square.
    /// </summary>
    static string Corner(float halfTurns, float radius) =>
        $"{12 + radius * float.SinPi(halfTurns):0.00} {12 - radius * float.CosPi(halfTurns):0.00}";
}

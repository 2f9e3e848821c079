/*
 * Builds the node tree of the option effect presentation and keeps hold of the parts that the
 * animations move, fade or switch. Everything hangs under one hidden anchor, which Run switches
 * on; the sequences then act on the backdrop, light, lines and tap text separately. The
 * constructor's out parameters fill the fields, so the tree must be built before Initialize or Run
 * touches them.
 */
namespace Velmar.ArvGrowing;

public sealed partial class AddOptionEffectPerformer
{
    const float BandHeight = 480;
    const float LineWidth = 600;

    readonly RectNode anchor;
    readonly CanvasGroup backgroundGroup;
    readonly RectNode mainEffect;
    readonly CanvasGroup tapText;
    readonly RectNode tapTextNode;
    /// <summary>
    /// Covers the whole presentation as its last child. It is switched on once the lines are in,
    /// and the back key reads that state to tell whether it may close the presentation.
    /// </summary>
    readonly ButtonComponent tapButton;

    /// <summary>
    /// Makes one row for each option slot, drawn or not. The arrays that LineOf fills come from
    /// field initializers, which run before this body.
    /// </summary>
    public AddOptionEffectPerformer() =>
        Build(
            Box(
                Box(
                        Box(
                                // The tab stays in sight, dimmed, so that the draw is seen landing on its unit.
                                Box().On(Surface.LiftedScrim).Fill().Touchable(),
                                Pane(
                                        Surface.Band,
                                        EdgeLine(Anchor.Top, Anchor.TopLeft),
                                        EdgeLine(Anchor.Bottom, Anchor.BottomRight)
                                    )
                                    .Along(Anchor.Center)
                                    .Size(height: BandHeight)
                            )
                            .Fill()
                            .With(out backgroundGroup),
                        Box(
                                Motes(Theme.Cyan, new(900, 600)).At(Anchor.Center),
                                AtlasSprite("glow").Square(520).Tinted(Theme.Cyan).At(Anchor.Center)
                            )
                            .At(Anchor.Center)
                            .As(out mainEffect),
                        Column([.. Enumerable.Range(0, lineGroups.Length).Select(LineOf)])
                            .Gap(Theme.Unit)
                            .At(Anchor.Center),
                        Line(TextOf<UnitsText>("OptionEffectTap"), TextLook.Caption)
                            .At(Anchor.Center)
                            .With(out tapText)
                            .As(out tapTextNode),
                        Box().Fill().Pressable(out tapButton)
                    )
                    .Fill()
                    .Hidden()
                    .With(anchorGroup)
                    .As(out anchor)
            )
        );

    /// <summary>The text slides inside a fixed slot, so that the column keeps its place.</summary>
    RectNode LineOf(int index) =>
        Box(Line(out optionEffectTexts[index], TextLook.Strong, "").Size(width: LineWidth).At(Anchor.Left))
            .Size(LineWidth, Theme.FieldHeight)
            .As(out lineGroups[index], "Line");

    /// <summary>
    /// The pivot lies on the band's own edge, so the 4-high line stays within the band's height.
    /// </summary>
    static RectNode EdgeLine(Vector2 side, Vector2 corner)
    {
        var line = Pane(Surface.Flat(Theme.Amber)).Along(side).Size(height: 4);
        line.Pivot = corner;
        return line;
    }
}

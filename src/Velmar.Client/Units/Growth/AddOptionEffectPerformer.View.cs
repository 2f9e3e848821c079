namespace Velmar.ArvGrowing;

public sealed partial class AddOptionEffectPerformer
{
    const float BandHeight = 480;
    const float RowWidth = 600;
    const float TapTextHeight = 28;

    readonly RectNode anchor;
    readonly CanvasGroup backgroundGroup;
    readonly RectNode mainEffect;
    readonly RectNode burst;
    readonly CanvasGroup bandGroup;
    readonly CanvasGroup tapText;
    readonly Label unitName;
    readonly RectNode tapTextLine;
    readonly ButtonComponent tapButton;

    public AddOptionEffectPerformer() =>
        Build(
            Box(
                Box(
                        // The tab stays in sight, dimmed, so that the draw is seen landing on its unit.
                        Box().On(Surface.LiftedScrim).Fill().Touchable().With(out backgroundGroup),
                        Box(
                                Motes(Theme.Cyan, new(900, 600)).At(Anchor.Center),
                                AtlasSprite("glow").Square(520).Tinted(Theme.Cyan).At(Anchor.Center),
                                Flourish(Theme.Amber, 320).At(Anchor.Center).As(out burst)
                            )
                            .At(Anchor.Center)
                            .As(out mainEffect),
                        Pane(
                                Surface.Band,
                                Column(
                                        Headline(TextOf<UnitsText>("OptionEffectDrawn")).Aligned(Anchor.Center),
                                        Line(out unitName, TextLook.Caption).Aligned(Anchor.Center),
                                        Pane(Surface.Flat(Theme.Amber)).Size(160, 2),
                                        Column([.. Enumerable.Range(0, lines.Length).Select(RowOf)]).Gap(Theme.Unit),
                                        // A slot of its own, in which the prompt can rise without the column
                                        // laying it out again.
                                        Box(
                                                Line(TextOf<UnitsText>("OptionEffectTap"), TextLook.Caption)
                                                    .At(Anchor.Center)
                                                    .With(out tapText)
                                                    .As(out tapTextLine)
                                            )
                                            .Size(width: RowWidth, height: TapTextHeight)
                                    )
                                    .Gap(20)
                                    .Padded(new(0, Theme.Margin))
                                    .At(Anchor.Center),
                                EdgeLine(Anchor.Top, Anchor.TopLeft),
                                EdgeLine(Anchor.Bottom, Anchor.BottomRight)
                            )
                            .Along(Anchor.Center)
                            .Size(height: BandHeight)
                            .With(out bandGroup),
                        Box().Fill().Pressable(out tapButton)
                    )
                    .Fill()
                    .Hidden()
                    .With(anchorGroup)
                    .As(out anchor)
            )
        );

    /// <summary>The plate slides inside a fixed slot, so that the column keeps its place.</summary>
    RectNode RowOf(int index) =>
        Box(
                rows[index] = BandRow(
                        Row(
                                Box(
                                        AtlasSprite(out iconPlates[index], fit: ImageFit.Stretch).Fill(),
                                        AtlasSprite(out icons[index]).Fill(new(4, 4))
                                    )
                                    .Square(Theme.FieldHeight - 12),
                                Line(out lines[index], TextLook.Strong, "Effect").Grow(),
                                Line(out values[index], TextLook.Strong).Aligned(Anchor.Right)
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Left)
                    )
                    .Size(width: RowWidth)
                    .At(Anchor.Left)
                    .With(out rowGroups[index])
            )
            .Size(RowWidth, Theme.FieldHeight)
            .As(out slots[index], "Slot");

    static RectNode EdgeLine(Vector2 side, Vector2 corner)
    {
        var line = Pane(Surface.Flat(Theme.Amber)).Along(side).Size(height: 4);
        line.Pivot = corner;
        return line;
    }
}

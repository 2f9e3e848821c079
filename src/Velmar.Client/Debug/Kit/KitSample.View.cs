namespace Velmar.Debugging;

sealed partial class KitSample
{
    static readonly Contour[] cubeFaces =
    [
        new Contour.Path("M12 1 22 6.5 12 12 2 6.5Z"),
        new Contour.Path("M2 6.5 12 12V23L2 17.5Z"),
        new Contour.Path("M22 6.5V17.5L12 23V12Z"),
    ];

    public KitSample() =>
        Build(
            Box(
                DialogFrame(
                        DialogSize.Medium,
                        out title,
                        body: Column(
                                Paragraph(out message),
                                Scrolling(
                                        out var rewards,
                                        Grid(new(104), columns: 5, [.. Enumerable.Range(0, 20).Select(RewardIcon)])
                                            .Gap(19)
                                    )
                                    .Size(height: 180),
                                BeforeAfterRow("Coins", out coinsBefore, out coinsAfter),
                                Row(SliderBar(out amount, 1, 10).Grow(), CheckBox(out doubled, "Double"))
                                    .Gap(Theme.Margin),
                                Row(TextField(out pilotName, "Pilot name").Grow(2), DropdownField(out tone).Grow())
                                    .Gap(16)
                            )
                            .Gap(16),
                        footer: Row(NegativeButton(out reset, "Reset"), PositiveButton(out receive, "Receive"))
                    )
                    .As(out frame)
            )
        );

    static RectNode RewardIcon(int index)
    {
        var attribute = index % Glyphs.Attributes.Count + 1;
        var color = Glyphs.Attributes[attribute - 1].Color;
        Color[] shades = [Color.Lerp(color, Color.White, 0.4f), color, Color.Lerp(color, Theme.Ink, 0.3f)];
        return IconFrame(
            color,
            Box([.. cubeFaces.Zip(shades, (face, shade) => Glyph(face, shade, 60))]).At(Anchor.Center, y: 6),
            AttributeMark(attribute).At(Anchor.TopLeft, 2, -2),
            index % 3 == 0
                ? Stars(index % 2 + 3).At(Anchor.Bottom, y: 5)
                : Line($"×{Chance.Range(1, 60) * 25:N0}", TextLook.Overlaid).At(Anchor.BottomRight, -8, 3)
        );
    }
}

namespace Velmar.Debugging;

sealed class KitSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            // A dialog of the kit's pieces, over home as a dialog stands, with the coins that its header shows.
            Sample.OfView(nameof(KitSample), () => new KitSample().Node),
            Sample.Alone(nameof(WidgetSample), () => new WidgetSample().Node),
            Sample.Alone(nameof(ListSample), () => new ListSample().Node),
            Sample.Alone(nameof(EffectSample), () => new EffectSample().Node),
            Sample.Alone("CommonAtlas", CommonAtlas),
        ];

    /// <summary>
    /// Every glyph, and every sprite of the common atlas, under a heading and large enough to tell apart; the grid
    /// scrolls where the screen ends.
    /// </summary>
    static RectNode CommonAtlas() =>
        Test.TesterFrame.Page(
            "Interface atlas",
            "Every glyph and every sprite that the screens are drawn with",
            Scrolling(
                out _,
                Grid(
                        new(56),
                        columns: null,
                        [
                            .. typeof(Glyphs)
                                .GetFields()
                                .Select(field => field.GetValue(null))
                                .OfType<Contour>()
                                .Select(glyph => Box(Glyph(glyph, Theme.Text, 40))),
                            .. Atlases
                                .Common.Sprites.OrderBy(sprite => sprite.Name, StringComparer.Ordinal)
                                .Select(sprite => AtlasSprite(sprite.Name)),
                        ]
                    )
                    .Gap(8)
            )
        );
}

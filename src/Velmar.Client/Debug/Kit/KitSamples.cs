namespace Velmar.Debugging;

sealed class KitSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            Sample.Alone(nameof(KitSample), () => new KitSample().Node),
            Sample.Alone(nameof(WidgetSample), () => new WidgetSample().Node),
            Sample.Alone(nameof(ListSample), () => new ListSample().Node),
            Sample.Alone(nameof(EffectSample), () => new EffectSample().Node),
            Sample.Alone("CommonAtlas", CommonAtlas),
        ];

    /// <summary>Every glyph, and every sprite of the common atlas.</summary>
    static RectNode CommonAtlas() =>
        Grid(
                new(36),
                columns: null,
                [
                    .. typeof(Glyphs)
                        .GetFields()
                        .Select(field => field.GetValue(null))
                        .OfType<Contour>()
                        .Select(glyph => Box(Glyph(glyph, Theme.Text, 28))),
                    .. Atlases
                        .Common.Sprites.OrderBy(sprite => sprite.Name, StringComparer.Ordinal)
                        .Select(sprite => AtlasSprite(sprite.Name)),
                ]
            )
            .Gap(4)
            .Fill(Theme.Unit);
}

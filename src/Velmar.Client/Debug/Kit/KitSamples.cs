namespace Velmar.Debugging;

sealed class KitSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            // A dialog of the kit's pieces that opens crates, over home as a dialog stands, with the coins that its
            // header shows.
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
                        new(136, 92),
                        columns: null,
                        [
                            .. typeof(Glyphs)
                                .GetFields()
                                .Where(field => field.GetValue(null) is Contour)
                                .Select(field =>
                                    AtlasCell(Glyph((Contour)field.GetValue(null)!, Theme.Text, 40), Words(field.Name))
                                ),
                            .. Atlases
                                .Common.Sprites.OrderBy(sprite => sprite.Name, StringComparer.Ordinal)
                                .Select(sprite => AtlasCell(AtlasSprite(sprite.Name), Words(sprite.Name))),
                        ]
                    )
                    .Gap(8)
                    // As many columns as fit, and what the last leaves shared on both sides.
                    .Aligned(Anchor.Top)
            ),
            fills: true
        );

    /// <summary>
    /// A glyph's or a sprite's name as words in sentence case, "ChevronRight" and "icon_coin" as "Chevron right" and
    /// "Icon coin", so that the page reads as a catalogue rather than a list of fields. The letter of a sprite's size
    /// at its end stands in brackets, "attribute_1_m" as "Attribute 1 (M)": alone, it read as a word cut short.
    /// </summary>
    static string Words(string name)
    {
        if (name.Length > 2 && name[^2] == '_' && name[^1] is 's' or 'm' or 'l')
            return $"{Words(name[..^2])} ({char.ToUpperInvariant(name[^1])})";
        var words = new System.Text.StringBuilder(name.Length + 4);
        for (var at = 0; at < name.Length; at++)
        {
            var letter = name[at];
            if (letter is '_' or '-')
                letter = ' ';
            else if (at > 0 && char.IsUpper(letter) && !char.IsUpper(name[at - 1]) && name[at - 1] is not ('_' or '-'))
                words.Append(' ');
            words.Append(words.Length == 0 ? char.ToUpperInvariant(letter) : char.ToLowerInvariant(letter));
        }
        return words.ToString();
    }

    /// <summary>A piece on a well of its own, named under it: a mask or a white shape reads as what it is.</summary>
    static RectNode AtlasCell(RectNode piece, string name) =>
        Column(Box(piece.Square(48)).Size(height: 52), Line(name, TextLook.SmallCaption).Aligned(Anchor.Center))
            .Gap(4)
            .Padded(6)
            .On(Surface.Well);
}

namespace Velmar.Pulvo;

/// <summary>What a cut-in says of its unit: stars, name, signs and the new mark.</summary>
sealed class CutPlate : RectComponent
{
    const int MostStars = 4;

    readonly RectNode[] rarityImages;
    readonly bool isOwnRarity;
    readonly RectNode plate;
    readonly RectNode signs;
    readonly RectNode newImage;
    readonly RectNode mark;
    readonly RectNode flourish;
    readonly Label nameText;
    readonly Label subNameText;

    public CutPlate()
        : this(null) { }

    /// <param name="rarityImages">
    /// A mark of the owner's for each rarity, of which the owner shows one, in place of the plate's own row of stars.
    /// </param>
    public CutPlate(RectNode[]? rarityImages)
    {
        isOwnRarity = rarityImages is not null;
        this.rarityImages = rarityImages ?? [.. Enumerable.Range(0, MostStars).Select(_ => Star())];
        Build(
            Box(
                    Pane(
                            Surface.Hud,
                            Pane(Surface.Flat(Theme.Amber)).At(Anchor.Left).Size(6, 96),
                            Row(
                                    Column(Line(out subNameText, TextLook.Quiet), Line(out nameText, TextLook.Headline))
                                        .Aligned(Anchor.Left)
                                        .Grow(),
                                    Row().Gap(12).As(out signs)
                                )
                                .Gap(16)
                                .Fill(new(Theme.Margin, 12))
                        )
                        .At(Anchor.Bottom)
                        .Size(640, 128)
                        .As(out plate),
                    (
                        isOwnRarity
                            ? Box([.. this.rarityImages.Select(row => row.At(Anchor.Left))]).Size(MostStars * 56, 52)
                            : Row(this.rarityImages).Gap(4)
                    ).At(Anchor.TopLeft, 24),
                    // On the plate's top edge, its right end inset as the plate's texts are, so that it reads as the
                    // plate's and not as a tag on the picture, and stays within the screen's margin.
                    Box(
                            Row(Line(TextOf<PulvoText>("NewMark"), TextLook.Title))
                                .Padded(new(20, 4))
                                .On(Surface.Tag(Theme.Red))
                                .At(Anchor.TopRight, -Theme.Margin, -46)
                                .As(out mark),
                            Flourish(Theme.Amber, 100).At(Anchor.TopRight, -Theme.Margin - 52, -66).As(out flourish)
                        )
                        .Fill()
                        .As(out newImage)
                )
                .Size(640, 192)
        );
    }

    /// <summary>The name of the unit.</summary>
    public Label NameText => nameText;

    /// <summary>The new mark, with its flourish.</summary>
    public RectNode NewImage => newImage;

    /// <summary>One star of a rarity.</summary>
    public static RectNode Star() => Pane(new(Glyphs.Star, Theme.Amber, Border: Theme.Ink, BorderWidth: 2)).Square(52);

    /// <summary>The stars of each rarity, one row for each, lowest first.</summary>
    public static RectNode[] RarityRows() =>
        [
            .. Enumerable
                .Range(1, MostStars)
                .Select(count => Row([.. Enumerable.Range(0, count).Select(_ => Star())]).Gap(4)),
        ];

    /// <summary>Signs that stay on the plate, which their owner shows and hides; <see cref="Show"/> then names none.</summary>
    public void Keep(params RectNode[] kept) => signs.Holding(kept);

    /// <param name="signNames">Sprites of the common atlas, in place of any shown before.</param>
    public void Show(int rarity, string name, string subName, bool isNew, params IEnumerable<string> signNames)
    {
        if (!isOwnRarity)
            foreach (var (index, star) in rarityImages.Index())
                star.IsActive = index < Math.Max(1, rarity);
        (nameText.Text, subNameText.Text, newImage.IsActive) = (name, subName, isNew);
        if (!signNames.Any())
            return;
        signs.DestroyChildren();
        signs.Holding([.. signNames.Select(sign => Sign(AtlasSprite(sign)))]);
    }

    public static RectNode Sign(RectNode image) => image.Square(48);

    /// <summary>Adds the plate's arrival to a clip: the name, the stars one by one, and the new mark at its time.</summary>
    public AnimationClip Arrive(AnimationClip clip, float at, float markAt)
    {
        foreach (var (index, star) in rarityImages.Index())
            clip.Stamp(star, at + 0.25f + 0.1f * index);
        return clip.SlideIn(plate, at, x: 80).Stamp(mark, markAt - 0.15f).Fire(flourish, markAt);
    }
}

namespace Velmar.Units;

public partial class UnitIconPresenter
{
    public UnitIconPresenter()
        : this(Box()) { }

    /// <param name="overPicture">What a kind of icon adds, under the frame and the marks.</param>
    protected UnitIconPresenter(RectNode overPicture)
    {
        var valueLine = Pane(
                Surface.IconStrip,
                Line(out text, TextLook.Tag).Aligned(Anchor.Right).Fill(new(26, 0, 8, 0))
            )
            .As(out valueTextBackground);
        Build(
            IconView(
                overPicture.Fill(),
                Box(valueLine.Along(Anchor.Bottom).Size(height: 22)).Fill(2),
                AtlasSprite(out flameImage, fit: ImageFit.Sliced).Fill(),
                Pane(Surface.Veil).Fill().Hidden().As(out filterImage),
                AtlasSprite(out upperLeftTypeIcon).Square(28).At(Anchor.TopLeft, 1, -1),
                AtlasSprite(out lowerLeftIcon).Square(24).At(Anchor.BottomLeft, 2, 2),
                AtlasSprite(out rightTypeIcon).Square(24).At(Anchor.BottomRight, -3, 26),
                // The stars keep to the right of the attribute's mark.
                Box(((RectNode)(rarityPresenter = RarityPresenter.Fitted()).Node).Along(Anchor.Top).Size(height: 15))
                    .Fill(new(31, 4, 4, 0)),
                Embed(out linkLevelPresenter).At(Anchor.BottomRight, -5, 27),
                Mark(Glyphs.Lock, Theme.Text).At(Anchor.BottomLeft, 3, 28).As(out lockIcon),
                Mark(Glyphs.Check, Theme.Green).At(Anchor.BottomRight, -3, 52).As(out isSameSkillIcon),
                Tag(TextOf<UnitsText>("NewMark"), Theme.Red).At(Anchor.Left, -4, 6).Hidden().As(out newIcon)
            )
        );
        iconImage.Fit = ImageFit.Cover;

        static RectNode Mark(Contour glyph, Color color) =>
            Pane(Surface.Tag(Theme.Ink), Glyph(glyph, color, 16)).Square(22).Hidden();
    }
}

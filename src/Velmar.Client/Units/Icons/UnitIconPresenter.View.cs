namespace Velmar.Units;

public partial class UnitIconPresenter
{
    /// <summary>How high up the icon the link marks may reach, as a share of its height.</summary>
    internal const float LinkLevelTop = 0.7f;

    // The row of marks just over the value line, and where each of them stands from the icon's lower edge.
    const float MarksRow = 24;
    const float RightTypeY = 26;
    const float LockY = 28;
    const float SameSkillY = 52;

    // The value line along the lower edge, and where its text may start, clear of the mark at its left.
    const float ValueLineHeight = 22;
    const float ValueLineInset = 2;
    const float ValueLineStart = 28;

    public UnitIconPresenter()
        : this(Box()) { }

    /// <summary>
    /// A tag on the value line, between the mark at its left and the level at its right: on an icon drawn larger than
    /// the icons' size the notice's band over the line lay across the machine's chest.
    /// </summary>
    public static RectNode OnValueLine(RectNode tag) =>
        tag.Size(height: ValueLineHeight - 2).At(Anchor.BottomLeft, ValueLineStart, ValueLineInset + 1);

    /// <param name="overPicture">What a kind of icon adds, under the frame and the marks.</param>
    protected UnitIconPresenter(RectNode overPicture)
    {
        var valueLine = Pane(
                Surface.IconStrip,
                Line(out text, TextLook.Tag).Aligned(Anchor.Right).Fill(new(ValueLineStart - ValueLineInset, 0, 8, 0))
            )
            .As(out valueTextBackground);
        Build(
            IconView(
                overPicture.Fill(),
                Box(valueLine.Along(Anchor.Bottom).Size(height: ValueLineHeight)).Fill(ValueLineInset),
                AtlasSprite(out flameImage, fit: ImageFit.Sliced).Fill(),
                Pane(Surface.Veil).Fill().Hidden().As(out filterImage),
                AtlasSprite(out upperLeftTypeIcon).Square(28).At(Anchor.TopLeft, 1, -1),
                AtlasSprite(out lowerLeftIcon).Square(24).At(Anchor.BottomLeft, 2, 2),
                AtlasSprite(out rightTypeIcon).Square(24).At(Anchor.BottomRight, -3, RightTypeY),
                // The stars keep to the right of the attribute's mark.
                Box(((RectNode)(rarityPresenter = RarityPresenter.Fitted()).Node).Along(Anchor.Top).Size(height: 15))
                    .Fill(new(31, 4, 4, 0)),
                // The link marks keep to the right edge between the value line and the stars: their column ends at a
                // share of the icon's height, which on the smallest icons still leaves the stars' band clear.
                Box(
                        Box(Embed(out linkLevelPresenter).Along(Anchor.Right).Size(width: LinkLevelPresenter.MarkSize))
                            .Fill(new(0, 0, 5, 26))
                    )
                    .Spanning(0, 0, 1, LinkLevelTop),
                Mark(Glyphs.Lock, Theme.Text).At(Anchor.BottomLeft, 3, LockY).As(out lockIcon),
                Mark(Glyphs.Check, Theme.Green).At(Anchor.BottomRight, -3, SameSkillY).As(out isSameSkillIcon),
                Tag(TextOf<UnitsText>("NewMark"), Theme.Red).At(Anchor.Left, -4, 6).Hidden().As(out newIcon)
            )
        );
        iconImage.Fit = ImageFit.Cover;

        static RectNode Mark(Contour glyph, Color color) =>
            Pane(Surface.Tag(Theme.Ink), Glyph(glyph, color, 16)).Square(22).Hidden();
    }
}

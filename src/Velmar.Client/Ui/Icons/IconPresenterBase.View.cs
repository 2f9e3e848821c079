namespace Velmar;

public abstract partial class IconPresenterBase
{
    /// <summary>The usual square icon: a background, the picture, the derived view's marks, and the notice over all.</summary>
    protected RectNode IconView(params ReadOnlySpan<RectNode> marks)
    {
        isIgnoreImageSize = true;
        var face = Box([
                AtlasSprite(out iconTypeBackground, "icon_bg_gray", ImageFit.Sliced).Fill(),
                Box(SpriteImage(out iconImage).Fill()).Fill(4).Clipped(),
                .. marks,
            ])
            .Fill()
            .Pressable(out button);
        button.SetLongTapEnabled(true);

        // The notice says why an icon is greyed out, so it stays outside the button and keeps its own colours.
        // Its tag is as wide as its word (see FitNotice), which shrinks only where the icon's width is too little.
        var notice = Box(
            Of(noticeImage = new Shape(Surface.Tag(Color.White))).Fill().Hidden(),
            Of(noticeFrameImage = new Shape(Surface.HollowTag)).Fill().Hidden(),
            Line<RichLabel>(out noticeText, TextLook.Tag)
                .Set<RichLabel>(word => word.Fit = TextFit.Shrink)
                .Aligned(Anchor.Center)
                .Fill(new(NoticePadding, 0))
        );
        noticePlate = notice;
        return Box(face, NoticePlace(notice)).Square(Theme.IconSize);
    }

    /// <summary>
    /// Where a word across an icon goes: a tag along the lower edge, on the value line, over the machine's legs or the
    /// pilot's chest, so that no face or visor is hidden. Every icon that carries such a word puts it here. The tag is
    /// as wide as its word, as the kit's tags are: a strip from side to side lay across the whole picture.
    /// </summary>
    public static RectNode NoticePlace(RectNode plate) =>
        plate.Size(height: NoticeHeight).At(Anchor.Bottom, 0, NoticeBottom);

    /// <summary>Sizes a notice's tag to its word, at most as wide as the icon leaves it.</summary>
    protected static void FitNotice(RectNode plate, TextGraphic word) =>
        plate.Width = MathF.Min(word.PreferredWidth + 2 * NoticePadding, NoticeMostWidth);

    /// <summary>The widest a notice's tag stands, inside the icon's frame.</summary>
    const float NoticeMostWidth = Theme.IconSize - 12;

    /// <summary>The room on each side of a notice's word, inside its tag.</summary>
    public const float NoticePadding = 6;

    /// <summary>How far up from the icon's lower edge the notice band reaches: the marks of that row sit above it.</summary>
    public const float NoticeClearance = NoticeBottom + NoticeHeight;

    /// <summary>Where the notice band starts, up from the icon's lower edge: just over the value line.</summary>
    public const float NoticeBottom = 24;

    const float NoticeHeight = 20;
}

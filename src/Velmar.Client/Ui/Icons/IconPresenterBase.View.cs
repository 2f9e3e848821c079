namespace Velmar;

public abstract partial class IconPresenterBase
{
    /// <summary>The usual square icon: a background, the picture, the derived view's marks, and the notice over all.</summary>
    protected RectNode IconView(params ReadOnlySpan<RectNode> marks)
    {
        IsIgnoreImageSize = true;
        var face = Box([
                AtlasSprite(out iconTypeBackground, "icon_bg_gray", ImageFit.Sliced).Fill(),
                Box(SpriteImage(out iconImage).Fill()).Fill(4).Clipped(),
                .. marks,
            ])
            .Fill()
            .Pressable(out button);
        button.SetLongTapEnabled(true);

        // The notice says why an icon is greyed out, so it stays outside the button and keeps its own colours.
        var notice = Box(
            Of(noticeImage = new Shape(Surface.Tag(Color.White))).Fill().Hidden(),
            Of(noticeFrameImage = new Shape(Surface.HollowTag)).Fill().Hidden(),
            Line<RichLabel>(out noticeText, TextLook.Tag).Aligned(Anchor.Center).Fill(new(4, 0))
        );
        return Box(face, NoticePlace(notice)).Square(Theme.IconSize);
    }

    /// <summary>
    /// Where a word across an icon goes: a band along the lower edge, on the value line, over the machine's legs or the
    /// pilot's chest, so that no face or visor is hidden. Every icon that carries such a word puts it here.
    /// </summary>
    public static RectNode NoticePlace(RectNode plate) =>
        plate.Size(Theme.IconSize - 12, NoticeHeight).At(Anchor.Bottom, 0, NoticeBottom);

    /// <summary>How far up from the icon's lower edge the notice band reaches: the marks of that row sit above it.</summary>
    public const float NoticeClearance = NoticeBottom + NoticeHeight;

    /// <summary>Where the notice band starts, up from the icon's lower edge: just over the value line.</summary>
    public const float NoticeBottom = 24;

    const float NoticeHeight = 20;
}

namespace Velmar.Ui.Pages;

/// <summary>A picture on a page, no wider than the page. Until it has arrived, its description stands in.</summary>
sealed class PagePicture : RectComponent, ILayoutContent
{
    readonly Label description;
    readonly Image image;

    public PagePicture(string text)
    {
        Build(
            Box(Line(out description, TextLook.Caption).Aligned(Anchor.Center).Fill(), SpriteImage(out image).Fill())
        );
        (description.HasMarkup, description.Text, image.Enabled) = (false, text, false);
    }

    public float Measure(Axis axis) =>
        axis == Axis.Horizontal ? 0
        : image.Sprite is { Size: var size } ? size.Y * MathF.Min(1, Node.Rect.Width / size.X)
        : description.PreferredHeight;

    /// <summary>Takes the picture over, and frees it with the page.</summary>
    public void Show(Picture picture)
    {
        (image.Sprite, image.Enabled, description.Text) = (new(picture.AddTo(this)), true, "");
        Node.InvalidateLayout();
    }
}

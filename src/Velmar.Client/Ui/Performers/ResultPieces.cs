namespace Performances;

/// <summary>What the pages of the battle result have in common.</summary>
static class ResultPieces
{
    public static Wording Text(string key) => TextOf<BattleResultText>(key);

    /// <summary>The last frame of the battle, dimmed.</summary>
    public static RectNode BattleBackdrop(out RawImage image) =>
        Box(Of(image = new()).Fill().Hidden(), Pane(Surface.Scrim).Fill()).Fill();

    public static RectNode Headline(string key) =>
        Row(Pane(Surface.Flat(Theme.Amber)).Size(6, 40), Line(Text(key), TextLook.Headline))
            .Gap(16)
            .At(Anchor.TopLeft, Theme.Margin, -24);

    public static RectNode Section(string key, params ReadOnlySpan<RectNode> content) =>
        Pane(Surface.Card, [Heading(Text(key)).Padded(new(24, 18)).Along(Anchor.Top), .. content]);

    /// <summary>A word on a bright tag.</summary>
    public static RectNode Mark(string key, Color color) =>
        Row(Line(Text(key), TextLook.PlateValue))
            .Padded(new(16, 0))
            .On(Surface.Plate with { Fill = color })
            .Size(height: 36);

    /// <summary>A figure under its caption's word, in a well that sets it off the picture behind.</summary>
    public static RectNode CaptionedFigure(
        string key,
        out Label value,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(value))] string name = ""
    ) =>
        Row(Line(Text(key), TextLook.Caption), Line(out value, TextLook.Strong, name))
            .Gap(Theme.Unit)
            .Padded(new(20, 8))
            .On(Surface.Well);

    /// <summary>Shows the texture, or hides the picture if there is none.</summary>
    public static void Show(this RawImage image, Texture? texture) =>
        (image.Texture, image.Node.IsActive) = (texture, texture is not null);
}

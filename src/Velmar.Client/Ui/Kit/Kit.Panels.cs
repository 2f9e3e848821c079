using System.Runtime.CompilerServices;

namespace Velmar.Ui;

public static partial class Kit
{
    public static RectNode Gauge(
        out Shape fill,
        Color color,
        [CallerArgumentExpression(nameof(fill))] string name = ""
    ) =>
        Pane(
                Surface.Track,
                Of(fill = new(new(Contour.Rectangle, Color.Lerp(color, Color.White, 0.25f), color)))
                    .NamedAfter(name)
                    .Fill()
            )
            .Size(height: Theme.Unit);

    /// <summary>A bar that follows a <see cref="GaugeModel"/>.</summary>
    public static RectNode GaugeBar(
        out GaugePresenter gauge,
        Color color,
        [CallerArgumentExpression(nameof(gauge))] string name = ""
    ) => Gauge(out var fill, color).With(gauge = new() { GaugeImage = fill }).NamedAfter(name);

    /// <summary>
    /// A gauge under its caption and its share done, "65.0%", for a gauge that writes its share with no sign: a
    /// download's, which counts files or, for one file, hundredths, so that its own figures would name no unit.
    /// </summary>
    public static RectNode PercentGaugeRow(
        Wording caption,
        out GaugePresenter gauge,
        Color color,
        [CallerArgumentExpression(nameof(gauge))] string name = ""
    ) =>
        PercentGaugeLayout(caption, color, out var fill, out Label share)
            .With(gauge = new() { GaugeImage = fill, PercentText = share })
            .NamedAfter(name);

    /// <summary>The same, its share in a rich-text label.</summary>
    public static RectNode RichPercentGaugeRow(
        Wording caption,
        out GaugePresenterRichText gauge,
        Color color,
        [CallerArgumentExpression(nameof(gauge))] string name = ""
    ) =>
        PercentGaugeLayout(caption, color, out var fill, out RichLabel share)
            .With(gauge = new() { GaugeImage = fill, PercentText = share })
            .NamedAfter(name);

    /// <summary>Such a bar under a caption, with its value and the end of its segment.</summary>
    public static RectNode GaugeRow(
        Wording caption,
        out GaugePresenter gauge,
        Color color,
        [CallerArgumentExpression(nameof(gauge))] string name = ""
    ) =>
        GaugeLayout(caption, color, out var fill, out Label value, out Label limit)
            .With(
                gauge = new()
                {
                    GaugeImage = fill,
                    ValueText = value,
                    GaugeMaxValue = limit,
                }
            )
            .NamedAfter(name);

    /// <summary>The same, its value and the end of its segment in rich-text labels.</summary>
    public static RectNode RichGaugeRow(
        Wording caption,
        out GaugePresenterRichText gauge,
        Color color,
        [CallerArgumentExpression(nameof(gauge))] string name = ""
    ) =>
        GaugeLayout(caption, color, out var fill, out RichLabel value, out RichLabel limit)
            .With(
                gauge = new()
                {
                    GaugeImage = fill,
                    ValueText = value,
                    GaugeMaxValue = limit,
                }
            )
            .NamedAfter(name);

    // The sign stands by itself: a download's gauge writes its share without one.
    static RectNode PercentGaugeLayout<TLabel>(Wording caption, Color color, out Shape fill, out TLabel share)
        where TLabel : TextGraphic, new() =>
        Column(
                Row(
                    Line(caption, TextLook.Caption).Grow(),
                    Line(out share, TextLook.Strong, nameof(share)),
                    Line("%", TextLook.Strong)
                ),
                Gauge(out fill, color, nameof(fill))
            )
            .Gap(4);

    static RectNode GaugeLayout<TLabel>(
        Wording caption,
        Color color,
        out Shape fill,
        out TLabel value,
        out TLabel limit
    )
        where TLabel : TextGraphic, new() =>
        Column(
                Row(
                        Line(caption, TextLook.Caption).Grow(),
                        Line(out value, TextLook.Strong, nameof(value)),
                        Line("/", TextLook.Caption),
                        Line(out limit, TextLook.Caption, nameof(limit))
                    )
                    .Gap(6),
                Gauge(out fill, color, nameof(fill))
            )
            .Gap(4);

    /// <summary>A padded card whose children stand one under another.</summary>
    public static RectNode Card(params ReadOnlySpan<RectNode> children) =>
        Column(children).Gap(12).Padded(20).On(Surface.Card);

    /// <summary>The heading of one part of a panel, with a rule to its right.</summary>
    public static RectNode Heading(Wording text) =>
        Row(Pane(Surface.Flat(Theme.Amber)).Size(4, 18), Line(text, TextLook.SmallButton), Divider().Grow()).Gap(10);

    /// <summary>The same with words that the presenter chooses from what the part below it shows.</summary>
    public static RectNode Heading(
        out DefinedText label,
        Wording text,
        [CallerArgumentExpression(nameof(label))] string name = ""
    ) =>
        Row(
                Pane(Surface.Flat(Theme.Amber)).Size(4, 18),
                Line(out label, text, TextLook.SmallButton, name),
                Divider().Grow()
            )
            .Gap(10);

    /// <summary>
    /// A faint dash in the middle of a well that holds nothing, such as a skill's place with no skill: it says that the
    /// place is empty, where a bare well reads as something not yet drawn. What fills the well stands over it, or, where
    /// an empty icon draws a face of its own, the mark stands over that and goes when the icon has something to show.
    /// </summary>
    public static RectNode EmptyMark() => Glyph(Glyphs.Minus, Theme.Line, 24).At(Anchor.Center);

    public static RectNode Divider() => Pane(Surface.Flat(Theme.Line)).Size(height: Theme.LineWidth);

    /// <summary>A word on a small plate of colour, in sentence case as every tag is: "New", "Clear".</summary>
    public static RectNode Tag(Wording text, Color color) =>
        Row(Line(text, TextLook.Tag)).Padded(new(10, 0)).On(Surface.Tag(color)).Size(height: 24);

    public static RectNode BadgeDot() => Pane(Surface.Badge).Square(18);

    /// <summary>Hangs a <see cref="NormalBadgePresenter"/> or a <see cref="CountBadgePresenter"/> on the top-right corner.</summary>
    public static RectNode Badged<T>(
        this RectNode node,
        out T badge,
        [CallerArgumentExpression(nameof(badge))] string name = ""
    )
        where T : RectComponent, new()
    {
        var mark = Embed(out badge, name).At(Anchor.TopRight, -4, -4);
        mark.Pivot = Anchor.Center;
        return node.Holding(mark);
    }

    /// <summary>An image on the common atlas, whose presenter picks sprites by name.</summary>
    public static RectNode AtlasSprite(
        out AtlasImage image,
        string? sprite = null,
        ImageFit fit = ImageFit.Contain,
        [CallerArgumentExpression(nameof(image))] string name = ""
    ) =>
        Of(
                image = new()
                {
                    SpriteAtlas = Atlases.Common,
                    Sprite = sprite is null ? null : Atlases.Sprite(sprite),
                    Fit = fit,
                }
            )
            .NamedAfter(name);

    /// <summary>A sprite of the common atlas that never changes, at its own size unless it is given one.</summary>
    public static RectNode AtlasSprite(string sprite) => AtlasSprite(out _, sprite, name: sprite);

    public static RectNode Glyph(Contour glyph, Color color, float size = 24) =>
        Pane(new(glyph, color)).Square(size).Named("Glyph");

    /// <summary>A square frame around a picture and its marks.</summary>
    public static RectNode IconFrame(Color accent, params ReadOnlySpan<RectNode> layers) =>
        Pane(Surface.Frame(accent), layers).Square(Theme.IconSize).Named("Icon");

    /// <param name="attribute">From 1, for red, to 6, for gray.</param>
    public static RectNode AttributeMark(int attribute, float size = 28)
    {
        var (color, sign) = Glyphs.Attributes[attribute - 1];
        return Pane(new(Glyphs.Diamond, color, Border: Theme.Ink, BorderWidth: 2), Pane(new(sign, Theme.Text)).Fill())
            .Square(size);
    }

    /// <param name="outOf">The stars there are to earn, the ones not yet earned drawn dark after those that are.</param>
    /// <param name="size">Larger where the stars are what a panel is about, such as a pilot's awakening.</param>
    public static RectNode Stars(int count, int outOf = 0, float size = 18) =>
        Row([
            .. Enumerable
                .Range(0, Math.Max(count, outOf))
                .Select(star =>
                    Pane(new(Glyphs.Star, star < count ? Theme.Amber : Theme.Line, Border: Theme.Ink, BorderWidth: 1))
                        .Square(size)
                ),
        ]);

    /// <summary>Brings nodes in one after another: the way that things arrive unless they have a timing of their own.</summary>
    public static Sequence Arrive(params IEnumerable<RectNode> nodes)
    {
        var arrival = new Sequence();
        foreach (var (index, node) in nodes.Index())
            arrival
                .Insert(index * Theme.StaggerSeconds, node.TweenOf(Property.Opacity, 1, Theme.ArriveSeconds).From(0))
                .Insert(index * Theme.StaggerSeconds, node.TweenOf(Property.Zoom, 1, Theme.ArriveSeconds).From(0.92f));
        return arrival;
    }
}

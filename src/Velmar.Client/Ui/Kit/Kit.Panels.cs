using System.Runtime.CompilerServices;

namespace Velmar.Ui;

public static partial class Kit
{
    /// <summary>Content that scrolls, with a bar beside it when there is more than fits.</summary>
    public static RectNode Scrolling(
        out ScrollArea area,
        RectNode content,
        [CallerArgumentExpression(nameof(area))] string name = ""
    )
    {
        const float barWidth = 4;
        var handle = Pane(Surface.Flat(Theme.Dim)).Fill();
        var bar = new Scrollbar(handle);
        bar.Follow(area = new(content));
        return Box(
            Box(content.Along(Anchor.Top)).Fill().Touchable().Clipped().With(area).NamedAfter(name),
            Box(handle)
                .Along(Anchor.Right)
                .Size(width: barWidth)
                .With(bar)
                .Set<Scrollbar>(own => own.Node.AnchoredPosition = new(3 * barWidth, 0))
        );
    }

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

    public static RectNode Glyph(Contour glyph, Color color, float size = 24) =>
        Pane(new(glyph, color)).Square(size).Named("Glyph");

    /// <summary>A square frame around a picture and its marks.</summary>
    public static RectNode IconFrame(Color accent, params ReadOnlySpan<RectNode> layers) =>
        Pane(Surface.Frame(accent), layers).Square(104).Named("Icon");

    /// <param name="attribute">From 1, for red, to 6, for gray.</param>
    public static RectNode AttributeMark(int attribute, float size = 28)
    {
        var (color, sign) = Glyphs.Attributes[attribute - 1];
        return Pane(new(Glyphs.Diamond, color, Border: Theme.Ink, BorderWidth: 2), Pane(new(sign, Theme.Text)).Fill())
            .Square(size);
    }

    public static RectNode Stars(int count) =>
        Row([
            .. Enumerable
                .Range(0, count)
                .Select(_ => Pane(new(Glyphs.Star, Theme.Amber, Border: Theme.Ink, BorderWidth: 1)).Square(18)),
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

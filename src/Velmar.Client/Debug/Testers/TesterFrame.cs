namespace Velmar.Test;

/// <summary>The look that the testers share: a title and a line of what the tester shows, over its body.</summary>
public static class TesterFrame
{
    /// <summary>The whole scene, on a canvas of its own.</summary>
    /// <param name="overWorld">The scene's cameras draw behind it, and it has no backdrop of its own.</param>
    public static RectNode Screen(
        string title,
        string summary,
        RectNode body,
        RectNode? over = null,
        bool overWorld = false
    ) => Box(Page(title, summary, body, overWorld), over ?? Box()).Fill().With(new Canvas());

    /// <summary>The heading and the body within the margins, for a page that another canvas holds.</summary>
    public static RectNode Page(string title, string summary, RectNode body, bool overWorld = false) =>
        Pane(
                overWorld ? new(Contour.Rectangle, Color.Clear) : Surface.Backdrop,
                Column(Heading(title, summary, overWorld), body.Grow())
                    .Gap(24)
                    .Fill(new Insets(Theme.Margin, Theme.Margin))
            )
            .Fill();

    /// <summary>Over a world, on a plate of its own, so that a bright sky does not wash it out.</summary>
    public static RectNode Heading(string title, string summary, bool overWorld)
    {
        var heading = Column(Line(title, TextLook.Title), Line(summary, TextLook.Quiet)).Gap(4);
        return overWorld ? OnHud(heading) : heading;
    }

    /// <summary>Controls over a world, on the left, on a plate of their own as the heading is.</summary>
    public static RectNode OnHud(RectNode content) => Row(content.Padded(new Insets(16, 12)).On(Surface.Hud), Spacer());

    /// <summary>A line that a tester writes what happened on, which plays wait for.</summary>
    public static RectNode Status(
        out Label status,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(status))] string name = ""
    ) => Line(out status, TextLook.Caption, name);
}

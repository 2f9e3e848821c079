namespace Velmar.Test;

/// <summary>
/// The look that the testers share: the hangar that most screens stand in, dimmed, and over it a framed panel with a
/// title and a line of what the tester shows, over its body.
/// </summary>
public static class TesterFrame
{
    /// <summary>The whole scene, on a canvas of its own.</summary>
    /// <param name="overWorld">The scene's cameras draw behind it, and it has no backdrop or panel of its own.</param>
    /// <param name="fills">
    /// The body takes the whole room under the close key (a list, a chart, a test area); otherwise the panel hugs it
    /// in the middle of that room.
    /// </param>
    public static RectNode Screen(
        string title,
        string summary,
        RectNode body,
        RectNode? over = null,
        bool overWorld = false,
        bool fills = false
    ) => Box(Page(title, summary, body, overWorld, fills), over ?? Box()).Fill().With(new Canvas());

    /// <summary>The heading and the body, for a page that another canvas holds.</summary>
    public static RectNode Page(
        string title,
        string summary,
        RectNode body,
        bool overWorld = false,
        bool fills = false
    ) =>
        overWorld
            ? Column(Heading(title, summary, overWorld: true), body.Grow())
                .Gap(24)
                .Fill(new Insets(Theme.Margin, Theme.Margin))
            : Box(new TesterBackdrop().Node.Fill(), Panel(Heading(title, summary), body, fills)).Fill();

    /// <summary>
    /// The room of the panel: within the margins, and below the close key in the corner, which it never runs under.
    /// </summary>
    static readonly Insets Room = new(Theme.Margin, Theme.BodyTop, Theme.Margin, Theme.Margin);

    static RectNode Panel(RectNode heading, RectNode body, bool fills)
    {
        var panel = Column(heading, Divider(), fills ? body.Grow() : body).Gap(20).Padded(28).On(Surface.Dialog);
        // Centred by the layout rather than by an anchor, so that a key that scales about its centre as it is pressed
        // stays where the press found it.
        return fills ? panel.Fill(Room) : Column(Spacer(), Row(Spacer(), panel, Spacer()), Spacer()).Fill(Room);
    }

    /// <summary>The title and its line; over a world, on a plate of its own, so that a bright sky does not wash it out.</summary>
    public static RectNode Heading(string title, string summary, bool overWorld = false)
    {
        var heading = Column(Line(title, TextLook.Title), Line(summary, TextLook.Quiet)).Gap(4);
        return overWorld ? OnHud(heading) : heading;
    }

    /// <summary>Controls over a world, on the left, on a plate of their own as the heading is.</summary>
    public static RectNode OnHud(RectNode content) => Row(content.Padded(new Insets(16, 12)).On(Surface.Hud), Spacer());

    /// <summary>A tester's row of keys over the line that says what the last of them did.</summary>
    public static RectNode KeysOverStatus(out Label status, params RectNode[] keys) =>
        Column(Row(keys).Gap(16), Status(out status, "status")).Gap(24);

    /// <summary>A line that a tester writes what happened on, which plays wait for.</summary>
    public static RectNode Status(
        out Label status,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(status))] string name = ""
    ) => Line(out status, TextLook.Caption, name);
}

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
    ) =>
        Box(
                Pane(
                        overWorld ? new(Contour.Rectangle, Color.Clear) : Surface.Backdrop,
                        Column(Column(Line(title, TextLook.Title), Line(summary, TextLook.Quiet)).Gap(4), body.Grow())
                            .Gap(24)
                            .Fill(new Insets(Theme.Margin, Theme.Margin))
                    )
                    .Fill(),
                over ?? Box()
            )
            .Fill()
            .With(new Canvas());

    /// <summary>A line that a tester writes what happened on, which plays wait for.</summary>
    public static RectNode Status(
        out Label status,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(status))] string name = ""
    ) => Line(out status, TextLook.Caption, name);
}

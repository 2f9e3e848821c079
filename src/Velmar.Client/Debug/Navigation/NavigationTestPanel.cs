namespace Velmar.Test;

/// <summary>
/// The body that the three navigation test screens share: the road through them with this one lit, the data it was
/// opened with, and its keys, on one card at the top left.
/// </summary>
static class NavigationTestPanel
{
    static readonly string[] road = ["Scene A", "Scene B", "Scene C"];

    public static RectNode Of(int current, out Label sceneName, RectNode keys) =>
        Column(
            Row(
                Card(
                        Row([.. road.SelectMany((name, index) => Stop(name, index, current))]).Gap(12),
                        Divider(),
                        Line("Opened with", TextLook.Caption),
                        Line(out sceneName, TextLook.Headline),
                        keys
                    )
                    .Size(width: 800),
                Spacer()
            ),
            Spacer()
        );

    static RectNode[] Stop(string name, int index, int current) =>
        [
            .. index == 0 ? Array.Empty<RectNode>() : [Glyph(Glyphs.ChevronRight, Theme.Dim, 20)],
            Line(name, index == current ? TextLook.Risen : TextLook.Quiet),
        ];
}

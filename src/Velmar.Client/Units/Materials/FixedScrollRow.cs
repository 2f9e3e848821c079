namespace Velmar;

/// <summary>The layout of a row of something that is needed: its icon, its name, two counts and a button that says where to get it.</summary>
static class FixedScrollRow
{
    public static RectNode Layout(
        RectNode icon,
        out Label name,
        out Label effect,
        out Label count,
        out Label maxCount,
        out ButtonComponent route
    ) =>
        Row(
                icon,
                Column(Line(out name, TextLook.Strong), Paragraph(out effect, TextLook.Caption).Aligned(Anchor.Left))
                    .Aligned(Anchor.Left)
                    .Grow(),
                Row(Line(out count, TextLook.Title), Line("/", TextLook.Quiet), Line(out maxCount, TextLook.Quiet))
                    .Gap(Theme.Unit),
                SmallButton(out route, TextOf<UnitsText>("WhereToGet"))
            )
            .Gap(20)
            .Padded(new(8, 0, 20, 0))
            .On(Surface.Well);
}

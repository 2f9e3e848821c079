namespace Velmar.Units;

public sealed partial class StrengthParameterPresenter
{
    readonly DefinedText parameterTitleText;
    readonly Label parameterText;
    readonly RectNode arrow;
    readonly RectNode fixedIcon;

    /// <param name="isStacked">The value stands on a line of its own under the caption, for a narrow panel.</param>
    /// <param name="isDark">
    /// The stat stands in a well, as combat power does, in light figures: one of a column of stats under the combat
    /// power, which then reads as one of them rather than as the one chosen.
    /// </param>
    public StrengthParameterPresenter(
        Wording title,
        bool isPersent = false,
        bool isCombat = false,
        bool isStacked = false,
        bool isDark = false
    )
    {
        (this.isPersent, this.isCombat) = (isPersent, isCombat);
        isDark |= isCombat;
        var caption = Line(out parameterTitleText, title, isDark ? TextLook.Caption : TextLook.PlateCaption);
        var values = new[]
        {
            Glyph(Glyphs.Lock, Theme.Line, 16).As(out fixedIcon),
            Glyph(Glyphs.ArrowUp, Color.White, 16).Tinted(Theme.Amber).As(out arrow),
            Line(out parameterText, TextLook.Strong with { Color = Theme.Amber }),
        };
        Build(
            (
                isStacked
                    ? Column(caption.Aligned(Anchor.Left), Row(values).Gap(Theme.Unit).Aligned(Anchor.Right))
                        .Gap(2)
                        .Padded(new(14, StackPadding))
                    : Row([caption.Grow(), .. values]).Gap(Theme.Unit).Padded(new(20, 0))
            )
                .On(isDark ? Surface.Well : Surface.Plate)
                .Size(height: isStacked ? StackedHeight : Theme.SmallestTarget)
        );
    }

    /// <summary>A caption's line and a value's.</summary>
    const float StackedHeight = 72;

    const float StackPadding = 8;
}

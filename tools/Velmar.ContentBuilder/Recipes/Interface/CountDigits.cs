/*
 * Draws the numerals 0 to 9 as one sprite each, which CommonAtlas adds to its own drawings.
 */
using System.Globalization;
using Velmar.Battles;
using Velmar.Ui;
using static Velmar.ContentBuilder.Interface.Strokes;

namespace Velmar.ContentBuilder.Interface;

/// <summary>The digits of a status icon's count: white over a dark outline, so that the icon can tint them.</summary>
static class CountDigits
{
    const float Width = 12;
    const float Height = 16;

    public static IEnumerable<Drawing> Drawings() =>
        Enumerable
            .Range(0, 10)
            .Select(digit =>
            {
                var text = digit.ToString(CultureInfo.InvariantCulture);
                // The stroke is centred on the glyph's edge, so 1.5 of its 3 units show around the
                // digit. Its x of 6, baseline 14 and size 16 match the lettering below; change
                // them together.
                var outline =
                    $"""<text x="{Width / 2}" y="14" font-size="16" font-weight="bold" text-anchor="middle" fill="{Hex(Theme.Ink)}" stroke="{Hex(Theme.Ink)}" stroke-width="3" stroke-linejoin="round">{text}</text>""";
                // SVG paints later elements on top, so the outline must come first.
                return new Drawing(
                    string.Format(CultureInfo.InvariantCulture, BattleStatusEffectIcon.NumberImageTemplate, digit),
                    Width,
                    Height,
                    outline + Lettering(text, Color.White, Width / 2, 14, 16)
                );
            });
}

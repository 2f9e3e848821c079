using System.Globalization;
using System.Text;
using Velmar.Battles;
using Velmar.Ui;
using static Velmar.Battles.DamageNumberSheets;

namespace Velmar.ContentBuilder;

/// <summary>
/// The sheets of the numbers that land over the units: a row of digits a style, the letters of the battle's words,
/// and the marks of a critical hit and of compatibility, each in bold type with a dark outline so that it reads over
/// any stage. The plan of the sheets is the client's.
/// </summary>
sealed class DamageNumbers : IRecipe
{
    /// <summary>The fill of each style's digits, from their top to their foot.</summary>
    static readonly Dictionary<ENumberStyle, (string Top, string Foot)> digitColours = new()
    {
        [ENumberStyle.Normal] = ("#FFFFFF", "#D5DDE8"),
        [ENumberStyle.Weak] = ("#FFE58A", "#FFB000"),
        [ENumberStyle.SuperWeak] = ("#FFB27A", "#E5484D"),
        [ENumberStyle.Resist] = ("#D2DBE6", "#8393A8"),
        [ENumberStyle.Heal] = ("#C8F7D4", "#3FB96B"),
    };

    static readonly Dictionary<string, string> markColours = new()
    {
        ["CRITICAL"] = "#FFC000",
        ["WEAK"] = "#FFD34D",
        ["RESIST"] = "#9AA7B8",
        ["SUPER WEAK"] = "#FF6B5A",
    };

    static string Ink => Interface.Strokes.Hex(Theme.Ink);

    public IEnumerable<Step> Plan(Sources sources) =>
        [Step.Of("Damage numbers", (DigitCell, LetterCell, Letters, Marks.Length), static _ => Sheets())];

    static IEnumerable<Asset> Sheets() =>
        [
            Asset.Sprite(DigitsPath, Art.FromSvg("damage_digits", DigitSheet())),
            Asset.Sprite(LettersPath, Art.FromSvg("damage_letters", LetterSheet())),
            Asset.Sprite(MarksPath, Art.FromSvg("damage_marks", MarkSheet())),
        ];

    static string DigitSheet()
    {
        var body = new StringBuilder();
        foreach (var (row, style) in DigitRows.Index())
        {
            var (top, foot) = digitColours[style];
            var y = row * DigitCell;
            body.Append(
                CultureInfo.InvariantCulture,
                $"""<linearGradient id="s{row}" x1="0" y1="{y + 20}" x2="0" y2="{y + 130}" gradientUnits="userSpaceOnUse"><stop stop-color="{top}"/><stop offset="1" stop-color="{foot}"/></linearGradient>"""
            );
            for (var digit = 0; digit <= 9; digit++)
                body.Append(
                    Glyph(
                        digit.ToString(CultureInfo.InvariantCulture),
                        digit * DigitCell + DigitCell / 2,
                        y + 126,
                        142,
                        $"url(#s{row})",
                        14
                    )
                );
        }
        // The strip of light that sweeps across the digits: bright in its middle, clear at its ends.
        body.Append(
            CultureInfo.InvariantCulture,
            $"""<linearGradient id="glow"><stop offset=".38" stop-color="#fff" stop-opacity="0"/><stop offset=".5" stop-color="#fff"/><stop offset=".62" stop-color="#fff" stop-opacity="0"/></linearGradient><rect y="{GlowRowTop}" width="{DigitsSize.X}" height="{DigitCell}" fill="url(#glow)"/>"""
        );
        return Svg(DigitsSize, body.ToString());
    }

    static string LetterSheet()
    {
        var body = new StringBuilder(
            """<linearGradient id="l" x1="0" y1="0" x2="0" y2="1"><stop stop-color="#FFFFFF"/><stop offset="1" stop-color="#C9D4E2"/></linearGradient>"""
        );
        foreach (var (index, letter) in Letters.Index())
        {
            var (column, row) = (index % LettersPerRow, index / LettersPerRow);
            body.Append(
                Glyph(letter.ToString(), column * LetterCell + LetterCell / 2, row * LetterCell + 92, 96, "url(#l)", 12)
            );
        }
        return Svg(LettersSize, body.ToString());
    }

    /// <summary>Each mark is its word on a dark plate with cut corners, edged in the word's colour.</summary>
    static string MarkSheet()
    {
        var body = new StringBuilder();
        foreach (var (word, rect) in Marks)
        {
            var colour = markColours[word];
            var (left, top, width, height) = (rect.X, rect.Y, rect.Z, rect.W);
            var (right, bottom) = (left + width - 3, top + height - 3);
            var (x0, y0) = (left + 3, top + 3);
            body.Append(
                CultureInfo.InvariantCulture,
                $"""<path d="M{x0 + 16} {y0}H{right}V{bottom - 16}L{right - 16} {bottom}H{x0}V{y0 + 16}Z" fill="{Ink}" fill-opacity=".88" stroke="{colour}" stroke-width="4"/>"""
            );
            body.Append(Glyph(word, left + width / 2, top + height / 2 + 20, 56, colour, 8));
        }
        return Svg(MarksSize, body.ToString());
    }

    /// <summary>Bold type over its own outline, centred on x.</summary>
    static string Glyph(string text, float x, float baseline, float size, string fill, float outline) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"""<text x="{x}" y="{baseline}" text-anchor="middle" font-size="{size}" font-weight="bold" fill="{Ink}" stroke="{Ink}" stroke-width="{outline}" stroke-linejoin="round">{text}</text><text x="{x}" y="{baseline}" text-anchor="middle" font-size="{size}" font-weight="bold" fill="{fill}">{text}</text>"""
        );

    /// <summary>
    /// Drawn at half the plan's pixels, which the client reads only as fractions of the sheet: a number over a unit
    /// stands some 40 pixels high on the screen, a quarter of its 150 px cell, so the full sheets were drawn only
    /// through their smaller levels, and took 8 MB more.
    /// </summary>
    static string Svg(Vector2 size, string body) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size.X} {size.Y}" data-density="0.5">{body}</svg>"""
        );
}

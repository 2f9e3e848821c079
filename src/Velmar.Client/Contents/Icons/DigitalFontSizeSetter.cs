namespace Velmar.Contents;

/// <summary>The font size for a number of so many characters.</summary>
public readonly record struct DigitalFont(int Digital, float FontSize)
{
    public static implicit operator DigitalFont((int Digital, float FontSize) pair) => new(pair.Digital, pair.FontSize);
}

/// <summary>Sizes a number by its length. A length that is not listed leaves the size as it is.</summary>
public sealed class DigitalFontSizeSetter(TextGraphic text, params DigitalFont[] digitalFonts) : Component
{
    public bool IsIgnoreSeparator { get; init; } = true;

    public void UpdateSize()
    {
        var length = text.Text.Length - (IsIgnoreSeparator ? text.Text.Count(',') : 0);
        if (Array.FindIndex(digitalFonts, font => font.Digital == length) is >= 0 and var index)
            text.FontSize = digitalFonts[index].FontSize;
    }
}

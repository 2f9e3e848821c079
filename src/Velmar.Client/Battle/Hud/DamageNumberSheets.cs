namespace Velmar.Battles;

/// <summary>
/// Where the pictures of the numbers over the units lie in their three sheets, which the content builder draws to
/// this plan: the digits in a row a style, the words' letters, and the marks of critical hits and compatibility.
/// </summary>
public static class DamageNumberSheets
{
    public const string DigitsPath = "2D/Battle/Numbers/damage_digits";
    public const string LettersPath = "2D/Battle/Numbers/damage_letters";
    public const string MarksPath = "2D/Battle/Numbers/damage_marks";

    /// <summary>The three sheets, in the order digits, letters, marks.</summary>
    public static string[] Paths => [DigitsPath, LettersPath, MarksPath];

    public const int DigitCell = 150;
    public static readonly Vector2 DigitsSize = new(1536, 1024);

    /// <summary>The styles, a row each from the top.</summary>
    public static readonly ENumberStyle[] DigitRows =
    [
        ENumberStyle.Normal,
        ENumberStyle.Weak,
        ENumberStyle.SuperWeak,
        ENumberStyle.Resist,
        ENumberStyle.Heal,
    ];

    /// <summary>Pixels from the top to the strip of light under the digits' rows.</summary>
    public const int GlowRowTop = 768;

    public const int LetterCell = 112;
    public const int LettersPerRow = 9;
    public const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ!";
    public static readonly Vector2 LettersSize = new(1024, 512);

    public static readonly Vector2 MarksSize = new(1024, 256);

    /// <summary>Each mark's word and its pixel rectangle: left, top, width, height.</summary>
    public static readonly (string Word, Vector4 Rect)[] Marks =
    [
        ("CRITICAL", new(0, 0, 420, 80)),
        ("WEAK", new(440, 0, 260, 80)),
        ("RESIST", new(0, 96, 340, 80)),
        ("SUPER WEAK", new(360, 96, 560, 80)),
    ];

    /// <summary>The style's row, counted from the top: the parameters' y offset is the row's lower edge.</summary>
    public static int RowOf(ENumberStyle style)
    {
        for (var row = 0; row < DigitRows.Length; row++)
            if (DigitRows[row] == style)
                return row;
        return -1;
    }

    /// <summary>A letter's cell, left to right and top down, as texture coordinates with their origin at the bottom.</summary>
    public static Rect LetterRect(int index)
    {
        var (column, row) = (index % LettersPerRow, index / LettersPerRow);
        return new(
            column * LetterCell / LettersSize.X,
            1 - (row + 1) * LetterCell / LettersSize.Y,
            LetterCell / LettersSize.X,
            LetterCell / LettersSize.Y
        );
    }

    /// <summary>A plain number's height (two of its half sizes, 1.3) and that of the tag above it (two of 0.6).</summary>
    const float RowHeight = 3.8f;

    /// <summary>How far a critical mark hangs under its number's row, and a little room.</summary>
    const float CriticalOverhang = 0.2f;

    /// <summary>The look of the battle's numbers: sizes and spacing by style, and the times of their coming and going.</summary>
    public static NumberPerformerParameters CreateParameters()
    {
        NumberPerformerParameters.NumberStyleParameters Style(ENumberStyle style, float scale) =>
            new(style, (RowOf(style) + 1) * DigitCell, scale * 0.56f, scale);
        return new([
            Style(ENumberStyle.Normal, 1.3f),
            Style(ENumberStyle.Weak, 1.5f),
            Style(ENumberStyle.SuperWeak, 1.7f),
            Style(ENumberStyle.Resist, 1.15f),
            Style(ENumberStyle.Heal, 1.3f),
        ])
        {
            textScale = 0.6f,
            lowerTextDelay = 0,
            lowerTextDuration = 0.3f,
            upperTextDelay = 0.2f,
            upperTextDuration = 0.25f,
            // The hits of one attack climb a row each, a tagged number's height apart and a little to either side, so that
            // the four that are seen together never cover one another; the fifth stands a row under the first, gone by
            // then. The first entry also sets a pursuit's number, which shows with the hit's, a whole row under that
            // hit's number and clear of its critical mark, which hangs a little lower: the pursuit's own small step
            // aside alone ran the two numbers' digits into one number.
            offsets =
            [
                new(0.2f, -RowHeight - CriticalOverhang - NumberPerformer3D.PursuitOffset.Y),
                new(1.0f, RowHeight),
                new(-1.0f, 2 * RowHeight),
                new(1.0f, 3 * RowHeight),
            ],
            numbersWaitDuration = 0.75f,
            numbersDisappearDuration = 0.25f,
            textWaitDuration = 0.55f,
            textDisappearDuration = 0.25f,
            criticalTextureCoordinates = MarkRect("CRITICAL"),
            weakTextureCoordinates = MarkRect("WEAK"),
            resistTextureCoordinates = MarkRect("RESIST"),
            superWeakTextureCoordinates = MarkRect("SUPER WEAK"),
            criticalDisplayOffset = new(0.4f, -0.1f),
            weakDisplayOffset = new(-0.3f, 0.1f),
            superWeakDisplayOffset = new(-0.3f, 0.1f),
            resistDisplayOffset = new(-0.3f, 0.1f),
            numberTextureSize = DigitsSize,
            lettersTextureSize = LettersSize,
            textTextureSize = MarksSize,
            numbersGridSize = DigitCell,
            glowUvY = 1 - (GlowRowTop + DigitCell) / DigitsSize.Y,
            lettersAtlas = LettersAtlas(),
            lettersSpacing = 0.56f,
        };
    }

    // Plain loops: the sequence operators over these tuples and rectangles were compiled on the first battle's way in.
    static Vector4 MarkRect(string word)
    {
        foreach (var (mark, rect) in Marks)
            if (mark == word)
                return rect;
        throw new KeyNotFoundException($"The marks' sheet has no \"{word}\".");
    }

    static Dictionary<char, Rect> LettersAtlas()
    {
        var atlas = new Dictionary<char, Rect>(Letters.Length);
        for (var index = 0; index < Letters.Length; index++)
            atlas.Add(Letters[index], LetterRect(index));
        return atlas;
    }
}

using System.Buffers;
using System.Globalization;
using System.Text;

namespace Velmar;

/// <summary>What a player may write where others, or labels with markup, will show it.</summary>
public static class WrittenText
{
    /// <summary>
    /// Text that shows as it reads: no markup, and none of the characters that the game's text fields do not take either,
    /// such as controls, a right-to-left override, zero-width marks or half a surrogate pair.
    /// </summary>
    public static bool ShowsAsItReads(ReadOnlySpan<char> text)
    {
        for (var rest = text; !rest.IsEmpty; )
        {
            if (Rune.DecodeFromUtf16(rest, out var letter, out var length) != OperationStatus.Done || !IsShown(letter))
                return false;
            rest = rest[length..];
        }
        return true;
    }

    static bool IsShown(Rune letter) =>
        letter.Value is not ('<' or '>')
        && Rune.GetUnicodeCategory(letter)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
            );
}

using System.Net;

namespace Velmar.Networks;

/// <summary>Base64 as it travels in a body, in either direction: escaped like form data.</summary>
public static class FormText
{
    public static string Escape(string base64) => base64.Replace("+", "%2b").Replace("/", "%2f").Replace("=", "%3d");

    /// <summary>
    /// Unescapes in one pass what is plain ASCII, as Base64 is: a general form decoder took as long over a large
    /// answer as deciphering it. A text that escapes anything beyond ASCII goes through the general one.
    /// </summary>
    /// <exception cref="FormatException">It is not Base64 once unescaped; a bare plus sign reads as a blank.</exception>
    public static byte[] Decode(string text)
    {
        var chars = new char[text.Length];
        var length = 0;
        for (var at = 0; at < text.Length; at++)
        {
            var sign = text[at];
            if (sign == '+')
                sign = ' ';
            else if (
                sign == '%'
                && at + 2 < text.Length
                && HexValue(text[at + 1]) is >= 0 and var high
                && HexValue(text[at + 2]) is >= 0 and var low
            )
            {
                if (high >= 8)
                    return Convert.FromBase64String(WebUtility.UrlDecode(text));
                (sign, at) = ((char)(high * 16 + low), at + 2);
            }
            chars[length++] = sign;
        }
        return Convert.FromBase64CharArray(chars, 0, length);
    }

    static int HexValue(char digit) =>
        digit switch
        {
            >= '0' and <= '9' => digit - '0',
            >= 'a' and <= 'f' => digit - 'a' + 10,
            >= 'A' and <= 'F' => digit - 'A' + 10,
            _ => -1,
        };
}

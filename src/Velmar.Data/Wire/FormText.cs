using System.Buffers;
using System.Buffers.Text;
using System.Net;
using System.Text;

namespace Velmar.Networks;

/// <summary>Base64 as it travels in a body, in either direction: escaped like form data.</summary>
public static class FormText
{
    static readonly SearchValues<byte> escapedSigns = SearchValues.Create("+/="u8);

    /// <summary>What a body's reader stops at: an escape, a blank, or anything beyond ASCII.</summary>
    static readonly SearchValues<byte> signsToRead = SearchValues.Create([
        (byte)'%',
        (byte)'+',
        (byte)' ',
        (byte)'\t',
        (byte)'\r',
        (byte)'\n',
        .. Enumerable.Range(0x80, 0x80).Select(value => (byte)value),
    ]);

    public static string Escape(string base64) => base64.Replace("+", "%2b").Replace("/", "%2f").Replace("=", "%3d");

    /// <summary>
    /// The bytes in Base64, escaped, as the body carries them: a large answer is written in one pass, with no text in
    /// between, copying the runs between the signs that are escaped whole.
    /// </summary>
    public static byte[] Escape(ReadOnlySpan<byte> data)
    {
        var base64 = new byte[Base64.GetMaxEncodedToUtf8Length(data.Length)];
        Base64.EncodeToUtf8(data, base64, out _, out var length);
        ReadOnlySpan<byte> rest = base64.AsSpan(0, length);
        var body = new byte[length + 2 * (rest.Count((byte)'+') + rest.Count((byte)'/') + rest.Count((byte)'='))];
        var to = body.AsSpan();
        for (var run = rest.IndexOfAny(escapedSigns); run >= 0; run = rest.IndexOfAny(escapedSigns))
        {
            rest[..run].CopyTo(to);
            var sign = rest[run];
            to[run] = (byte)'%';
            to[run + 1] = sign == '=' ? (byte)'3' : (byte)'2';
            to[run + 2] = sign switch
            {
                (byte)'+' => (byte)'b',
                (byte)'/' => (byte)'f',
                _ => (byte)'d',
            };
            rest = rest[(run + 1)..];
            to = to[(run + 3)..];
        }
        rest.CopyTo(to);
        return body;
    }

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

    /// <summary>
    /// Reads a body as <see cref="Decode(string)"/> reads its UTF-8 text, without making a text of it: one pass that
    /// unescapes and leaves out the blanks that Base64 passes over. Anything else goes through the text.
    /// </summary>
    /// <exception cref="FormatException">It is not Base64 once unescaped.</exception>
    public static byte[] Decode(ReadOnlySpan<byte> body)
    {
        var data = new byte[body.Length];
        var length = 0;
        for (var at = 0; at < body.Length; at++)
        {
            // Plain Base64 runs between the signs that need a look, and is copied whole.
            var run = body[at..].IndexOfAny(signsToRead);
            if (run < 0)
                run = body.Length - at;
            body.Slice(at, run).CopyTo(data.AsSpan(length));
            (length, at) = (length + run, at + run);
            if (at == body.Length)
                break;
            var sign = body[at];
            if (sign >= 0x80)
                return Decode(Encoding.UTF8.GetString(body));
            if (
                sign == '%'
                && at + 2 < body.Length
                && HexValue((char)body[at + 1]) is >= 0 and var high
                && HexValue((char)body[at + 2]) is >= 0 and var low
            )
            {
                if (high >= 8)
                    return Decode(Encoding.UTF8.GetString(body));
                (sign, at) = ((byte)(high * 16 + low), at + 2);
            }
            else if (sign == '+')
                continue;
            if (sign is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
                data[length++] = sign;
        }
        return Base64.DecodeFromUtf8InPlace(data.AsSpan(0, length), out var written) == OperationStatus.Done
            ? data[..written]
            : Decode(Encoding.UTF8.GetString(body));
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

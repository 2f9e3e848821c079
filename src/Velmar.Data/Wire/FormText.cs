using System.Net;

namespace Velmar.Networks;

/// <summary>Base64 as it travels in a body, in either direction: escaped like form data.</summary>
public static class FormText
{
    public static string Escape(string base64) => base64.Replace("+", "%2b").Replace("/", "%2f").Replace("=", "%3d");

    /// <exception cref="FormatException">It is not Base64 once unescaped; a bare plus sign reads as a blank.</exception>
    public static byte[] Decode(string text) => Convert.FromBase64String(WebUtility.UrlDecode(text));
}

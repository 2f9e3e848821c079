/*
 * Seals the player's id with AES under a key derived from a contents key, a random salt, the
 * server's time and a random number. EncryptUserId does the work and returns the values needed to
 * derive that key again, except the contents key. Identity turns them into query text, and the two
 * public query builders differ in their contents key and link prefix.
 */
using System.Security.Cryptography;

namespace Velmar.Encryption;

/// <summary>Builds the queries that tell the support pages who the player is, in the form that their service reads.</summary>
public static class UserIdEncryptor
{
    public const int KeySize = 32;
    public const int Iterations = 1000;

    const int SaltLength = 20;
    const string SaltAlphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    static string CommonKey => Settings.Current.InquiryKey;

    static string AndroidContactLinkKey => Settings.Current.InquiryLink;

    static string accountDeleteKey => Settings.Current.AccountDeleteKey;

    static string AccountDeleteLinkKey => Settings.Current.AccountDeleteLink;

    public static string GetQuery(string userId) => $"?link={AndroidContactLinkKey}{Identity(userId, CommonKey)}";

    public static string GetAccountDeleteParameter(string userId) =>
        $"?direct={Settings.Current.AccountDeletePageGroup}&link={AccountDeleteLinkKey}{Identity(userId, accountDeleteKey)}";

    /// <summary>All that is needed to read the id again, but for the contents key: "uid", "dt", "tm" and "rid".</summary>
    public static Dictionary<string, string> EncryptUserId(string userId, string contentsKey)
    {
        // The time is read once, because the password and the "dt" and "tm" values must agree. Two
        // readings could fall on either side of a minute.
        var (salt, now) = (GetSalt(), ServerInfo.Instance.NowTime.CurrentValue);
        // The upper bound is exclusive, so this is 0 to 9999, padded to four digits: 42 becomes
        // "0042".
        var rid = $"{RandomNumberGenerator.GetInt32(10_000):D4}";
        // The order and the reversals are part of the format, since a reader must rebuild the same
        // password. At 14:05 the first piece is "0514" reversed, which is "4150".
        var password = Reversed($"{now:mmHH}") + rid + Reversed($"{now:MMyyyydd}") + contentsKey;

        using var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(
            password,
            ByteUtility.GetBytes(salt),
            Iterations,
            HashAlgorithmName.SHA1,
            KeySize
        );
        // Aes.Create's object draws a random IV and keeps it, so the one used here is the one
        // written into "uid" below.
        var sealedId = aes.EncryptCbc(AsBase64(ByteUtility.GetBytes(userId)), aes.IV);
        // "uid" has no separators: 20 characters of salt, 32 hex digits of IV, then the sealed id
        // as Base64 text written in hex.
        return new()
        {
            ["uid"] = salt + Convert.ToHexString(aes.IV) + Convert.ToHexString(AsBase64(sealedId)),
            ["dt"] = $"{now:yyyyMMdd}",
            ["tm"] = $"{now:HHmm}",
            ["rid"] = rid,
        };
    }

    public static string GetSalt()
    {
        Span<byte> bytes = stackalloc byte[SaltLength];
        RandomNumberGenerator.Fill(bytes);
        return string.Create(
            SaltLength,
            bytes,
            static (salt, drawn) =>
            {
                // The remainder maps a byte onto the 62 characters: 61 gives '9', and 62 wraps
                // round to 'a'.
                for (var i = 0; i < salt.Length; i++)
                    salt[i] = SaltAlphabet[drawn[i] % SaltAlphabet.Length];
            }
        );
    }

    /// <summary>
    /// The values hold only letters and digits, so they go into the query unescaped. The leading
    /// "&amp;" lets the text follow the link value directly.
    /// </summary>
    static string Identity(string userId, string contentsKey)
    {
        var values = EncryptUserId(userId, contentsKey);
        return $"&user_id={values["uid"]}&dt={values["dt"]}&tm={values["tm"]}&rid={values["rid"]}";
    }

    static byte[] AsBase64(byte[] bytes) => ByteUtility.GetBytes(Convert.ToBase64String(bytes));

    static string Reversed(string text) => string.Concat(text.Reverse());
}

using System.Security.Cryptography;

namespace Velmar;

/// <summary>Turns a name into one that is safe for a file. It protects nothing.</summary>
public static class Md5Utility
{
    public static string GetHash(string name) => Convert.ToHexStringLower(MD5.HashData(ByteUtility.GetBytes(name)));
}

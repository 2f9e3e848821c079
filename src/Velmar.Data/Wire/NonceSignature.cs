using System.Security.Cryptography;
using System.Text;

namespace Velmar.Auth;

/// <summary>The proof, when an account is created, that the caller holds the signature key.</summary>
public static class NonceSignature
{
    public static string Of(string? nonce, string signatureKey) =>
        Convert.ToHexStringLower(SHA512.HashData(Encoding.ASCII.GetBytes($"nonce={nonce}&secret={signatureKey}")));
}

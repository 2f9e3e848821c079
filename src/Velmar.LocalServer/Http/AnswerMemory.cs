using System.Security.Cryptography;
using System.Text;

namespace Velmar.LocalServer;

/// <summary>
/// The answer that a request got, should it be sent again. Requests in flight together share a retry token, so a re-send is
/// known by its path and body too. Answers can hold secrets, and are stored under a key that only the request yields.
/// </summary>
sealed class AnswerMemory
{
    const int KeptPerPlayer = 32;
    const int KeptWithoutLogin = 512;

    static readonly byte[] singleUseVector = new byte[16];

    readonly Store store;
    readonly int owner;
    readonly byte[] fingerprint;
    readonly byte[] key;

    AnswerMemory(Store store, int owner, byte[] digest) =>
        (this.store, this.owner, fingerprint, key) = (store, owner, digest[..32], digest[32..]);

    /// <summary>Null for a request with no retry token, which repeats nothing.</summary>
    public static AnswerMemory? For(Call call, Player? player, string? retryToken, string path, string json) =>
        string.IsNullOrEmpty(retryToken)
            ? null
            : new(
                call.Store,
                player?.Id ?? 0,
                SHA512.HashData(Encoding.UTF8.GetBytes($"{retryToken}\n{path}\n{json}"))
            );

    public byte[]? Recall()
    {
        if (
            store.Scalar("SELECT answer FROM answers WHERE owner = $1 AND fingerprint = $2", owner, fingerprint)
            is not byte[] kept
        )
            return null;
        using var cipher = CreateCipher();
        return cipher.DecryptCbc(kept, singleUseVector);
    }

    public void Keep(byte[] answer)
    {
        using var cipher = CreateCipher();
        store.Execute(
            "INSERT INTO answers (owner, fingerprint, answer) VALUES ($1, $2, $3)",
            owner,
            fingerprint,
            cipher.EncryptCbc(answer, singleUseVector)
        );
        store.Execute(
            "DELETE FROM answers WHERE id IN (SELECT id FROM answers WHERE owner = $1 ORDER BY id DESC LIMIT -1 OFFSET $2)",
            owner,
            owner == 0 ? KeptWithoutLogin : KeptPerPlayer
        );
    }

    Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = key;
        return cipher;
    }
}

using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Velmar.LocalServer;

/// <summary>
/// The answer that a request got, should it be sent again. Requests in flight together share a retry token, so a re-send is
/// known by its path and body too. Answers can hold secrets, and are stored under a key that only the request yields.
/// </summary>
/// <remarks>
/// A game re-sends whenever its player taps retry, for as long as its session lasts, while its other requests go on. So an
/// answer is kept for a session's lifetime, whatever came after it, and only room pushes out the oldest.
/// <para>
/// Each answer is kept in the room of the account that it is about, the one that a request with no login made, found
/// or signed into included, so that no caller's requests push out another's answers. One about no account at all, such
/// as where the servers are, is kept in a smaller room of the caller's address.
/// </para>
/// </remarks>
sealed class AnswerMemory
{
    const int BytesPerPlayer = 8 << 20;

    /// <summary>Answers about no account are small, and only their own caller asks for them again.</summary>
    const int BytesPerAddress = 256 << 10;

    static readonly byte[] singleUseVector = new byte[16];

    readonly Call call;
    readonly int owner;
    readonly byte[] fingerprint;
    readonly byte[] key;

    AnswerMemory(Call call, int owner, byte[] digest) =>
        (this.call, this.owner, fingerprint, key) = (call, owner, digest[..32], digest[32..]);

    /// <summary>Null for a request with no retry token, which repeats nothing.</summary>
    public static AnswerMemory? For(Call call, Player? player, string? retryToken, string path, string json) =>
        string.IsNullOrEmpty(retryToken)
            ? null
            : new(call, player?.Id ?? 0, SHA512.HashData(Encoding.UTF8.GetBytes($"{retryToken}\n{path}\n{json}")));

    /// <summary>
    /// Before a login the account is not known yet; the fingerprint, made from a retry token that only the first answer
    /// gave, finds the answer in whatever room it was kept.
    /// </summary>
    public byte[]? Recall()
    {
        var found =
            owner == 0
                ? call.Store.Scalar("SELECT answer FROM answers WHERE fingerprint = $1", fingerprint)
                : call.Store.Scalar(
                    "SELECT answer FROM answers WHERE owner = $1 AND fingerprint = $2",
                    owner,
                    fingerprint
                );
        if (found is not byte[] kept)
            return null;
        using var cipher = CreateCipher();
        var answer = cipher.DecryptCbc(kept, singleUseVector);
        return answer is [Deflated, ..] ? Inflate(answer.AsSpan(1)) : answer;
    }

    public void Keep(byte[] answer)
    {
        var owner = this.owner != 0 ? this.owner : call.PlayerIds.FirstOrDefault();
        var room = owner != 0 ? BytesPerPlayer : BytesPerAddress;
        if (owner == 0)
            owner = RoomOf(call.Client);
        var now = call.Now;
        using var cipher = CreateCipher();
        var sealedAnswer = cipher.EncryptCbc(Deflate(answer), singleUseVector);
        call.Store.Execute(
            "INSERT INTO answers (owner, fingerprint, answer, kept, size) VALUES ($1, $2, $3, $4, $5)",
            owner,
            fingerprint,
            sealedAnswer,
            now.ToTimestamp(),
            sealedAnswer.Length
        );
        call.Store.Execute(
            "DELETE FROM answers WHERE owner = $1 AND kept < $2",
            owner,
            (now - Sessions.Lifetime).ToTimestamp()
        );
        call.Store.Execute(
            """
            DELETE FROM answers WHERE owner = $1 AND id <= (
                SELECT id FROM (SELECT id, sum(size) OVER (ORDER BY id DESC) AS newer FROM answers WHERE owner = $1)
                WHERE newer > $2 ORDER BY id DESC LIMIT 1)
            """,
            owner,
            room
        );
    }

    /// <summary>
    /// The room of answers about no account that come to one address, numbered below 0, where no player's is; two
    /// addresses may share one, which costs them only room.
    /// </summary>
    static int RoomOf(string client) =>
        -1 - (int)(BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(client))) & int.MaxValue);

    /// <summary>
    /// Marks an answer kept deflated. No envelope begins with it, as an envelope is a map: answers kept whole before
    /// are recalled as they are.
    /// </summary>
    const byte Deflated = 0;

    /// <summary>A login's answer carries every unit the player owns, and deflated takes a fraction of the room.</summary>
    static byte[] Deflate(byte[] answer)
    {
        var packed = new MemoryStream(answer.Length / 4 + 16);
        packed.WriteByte(Deflated);
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(answer);
        return packed.ToArray();
    }

    static byte[] Inflate(ReadOnlySpan<byte> packed)
    {
        using var inflate = new DeflateStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
        var answer = new MemoryStream();
        inflate.CopyTo(answer);
        return answer.ToArray();
    }

    Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = key;
        return cipher;
    }
}

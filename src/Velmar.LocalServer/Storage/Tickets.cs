using System.Security.Cryptography;
using System.Text;

namespace Velmar.LocalServer;

/// <summary>What a secret was handed out for. A ticket is good for nothing else.</summary>
sealed record TicketPurpose(string Name, TimeSpan Lifetime, ErrorCode WhenInvalid)
{
    /// <summary>
    /// For tickets that anyone may ask for: how many may wait unused for one note, and for all. A new one pushes out the
    /// oldest, so that asking over and over fills no disk.
    /// </summary>
    public (int PerNote, int InAll)? MostUnused { get; init; }

    /// <summary>
    /// For tickets handed to a player: how many of them may be live at once. A new one pushes out the oldest, so that a
    /// player who asks over and over fills no disk.
    /// </summary>
    public int? MostPerPlayer { get; init; }
}

/// <summary>What a secret stands for: a player (0 for none) and whatever else its issuer noted.</summary>
sealed record Ticket(int PlayerId, string Note);

/// <summary>Secrets that expire: nonces, session tokens, authorisation codes. Only their digests are stored.</summary>
sealed class Tickets(Store store, DateTime now)
{
    public string Issue(TicketPurpose purpose, int playerId = 0, string note = "")
    {
        var secret = Secrets.Create();
        store.Execute("DELETE FROM tickets WHERE expires <= $1", now.ToTimestamp());
        store.Execute(
            "INSERT INTO tickets VALUES ($1, $2, $3, $4, $5)",
            Secrets.Digest(secret),
            purpose.Name,
            playerId,
            note,
            (now + purpose.Lifetime).ToTimestamp()
        );
        if (purpose.MostUnused is var (perNote, inAll))
        {
            store.Execute(
                "DELETE FROM tickets WHERE rowid IN (SELECT rowid FROM tickets WHERE purpose = $1 AND note = $2 ORDER BY rowid DESC LIMIT -1 OFFSET $3)",
                purpose.Name,
                note,
                perNote
            );
            store.Execute(
                "DELETE FROM tickets WHERE rowid IN (SELECT rowid FROM tickets WHERE purpose = $1 ORDER BY rowid DESC LIMIT -1 OFFSET $2)",
                purpose.Name,
                inAll
            );
        }
        if (purpose.MostPerPlayer is int most)
            store.Execute(
                "DELETE FROM tickets WHERE rowid IN (SELECT rowid FROM tickets WHERE purpose = $1 AND player = $2 ORDER BY rowid DESC LIMIT -1 OFFSET $3)",
                purpose.Name,
                playerId,
                most
            );
        return secret;
    }

    /// <summary>Refuses the request unless the secret is a live ticket of that purpose.</summary>
    public Ticket Check(TicketPurpose purpose, string? secret) =>
        store
            .Query(
                "SELECT player, note FROM tickets WHERE digest = $1 AND purpose = $2 AND expires > $3",
                row => new Ticket(row.GetInt32(0), row.GetString(1)),
                Secrets.Digest(secret),
                purpose.Name,
                now.ToTimestamp()
            )
            .SingleOrDefault()
        ?? throw new Refusal(purpose.WhenInvalid, $"no such {purpose.Name}");

    /// <summary>Checks the secret, and uses it up.</summary>
    public Ticket Redeem(TicketPurpose purpose, string? secret)
    {
        var ticket = Check(purpose, secret);
        store.Execute("DELETE FROM tickets WHERE digest = $1", Secrets.Digest(secret));
        return ticket;
    }

    public void RevokeAll(Player player) => store.Execute("DELETE FROM tickets WHERE player = $1", player.Id);
}

/// <summary>Texts that cannot be guessed, whatever the server's seed.</summary>
static class Secrets
{
    public static string Create() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string Digest(string? secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret ?? "")));
}

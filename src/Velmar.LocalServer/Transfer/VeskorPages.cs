using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Velmar.LocalServer;

/// <summary>
/// The stand-in for the publisher's account service. A player is known by a transfer PIN, shown once when the account is
/// linked, and typed with the player's ID into a form on the new device. Each way ends at an address with a code.
/// </summary>
static class VeskorPages
{
    public const string RegisterPage = "veskor/register.html";
    public const string ReleasePage = "veskor/release.html";
    public const string SignInPage = "veskor/sign-in.html";

    const int PinLength = 8;

    /// <summary>Longer than any player's ID, so that a tally's key stays short.</summary>
    const int LongestId = 12;

    /// <summary>
    /// Wrong PINs that a caller may try against an account in a day whatever anyone else tries: an owner's slips, which
    /// no stranger's guesses keep from being heard. A stranger who goes on is held to the account's own limits.
    /// </summary>
    const int WrongPinsHeardAlways = 3;

    /// <summary>
    /// Wrong PINs against one account from all callers together, in a minute and in a day, past which only callers with
    /// fewer than <see cref="WrongPinsHeardAlways"/> of them are heard. A year then allows 365 × (200 + 3 for each
    /// address) guesses: from ten addresses about 84,000, one chance in 1,200 of a PIN among a hundred million.
    /// </summary>
    const int WrongPinsPerAccountInAMinute = 10,
        WrongPinsPerAccountInADay = 200;

    /// <summary>
    /// Pages that a player may have open at once, each page and what it hands on counted apart. A newer visit pushes
    /// out the oldest, whose page then has expired, so that asking for page after page fills no disk.
    /// </summary>
    public const int MostOpenPages = 8;

    public static readonly TicketPurpose Visit = Purpose("Veskor visit");
    public static readonly TicketPurpose RegisterCode = Purpose("register code");
    public static readonly TicketPurpose ReleaseCode = Purpose("release code");
    public static readonly TicketPurpose SignInCode = Purpose("sign-in code");

    static readonly TimeSpan wrongPinMemory = TimeSpan.FromDays(1);

    /// <summary>A ticket of a page's visit, or of what the page hands on, which a player holds only a few of at once.</summary>
    public static TicketPurpose Purpose(string name) =>
        new(name, TimeSpan.FromHours(1), ErrorCode.SignInExpired) { MostPerPlayer = MostOpenPages };

    [Page(RegisterPage)]
    static Page Register(Call call, IQueryCollection query)
    {
        var playerId = call.Tickets.Check(Visit, query["visit"]).PlayerId;
        string pin;
        do pin = RandomNumberGenerator.GetString("0123456789", PinLength);
        while (VeskorLink.All(call).Contains(Secrets.Digest(pin)));
        return new(
            RegisterPage,
            ("pin", Spaced(pin)),
            ("code", call.Tickets.Issue(RegisterCode, playerId, Secrets.Digest(pin)))
        );
    }

    [Page(ReleasePage)]
    static Page Release(Call call, IQueryCollection query) =>
        new(ReleasePage, ("code", call.Tickets.Issue(ReleaseCode, call.Tickets.Check(Visit, query["visit"]).PlayerId)));

    /// <summary>
    /// The player's ID names the account to take over, so that wrong PINs are counted against that account, from the
    /// caller who tries them and from everyone: a guesser shuts out no other account, and never an owner who has not
    /// mistyped their PIN a few times that day. Only an account that is there is counted against.
    /// </summary>
    [Page(SignInPage, TakesForm = true)]
    static Page SignIn(Call call, IQueryCollection form)
    {
        var friendCode = string.Concat($"{form["id"]}".Where(char.IsAsciiDigit).Take(LongestId));
        var pin = string.Concat($"{form["pin"]}".Where(char.IsAsciiDigit));
        if (friendCode == "" || pin.Length != PinLength)
            return Form(
                friendCode,
                "Enter your player ID and the transfer PIN that you were shown when you linked your account."
            );
        if (call.FindByFriendCode(friendCode) is not { } account)
            return NotLinked(friendCode);

        var failures = call.Shared.Rows((WrongPinTally wrong) => wrong.Against);
        foreach (var lapsing in failures)
            Tally(failures, lapsing.Against, call.Now);
        var byCaller = Tally(failures, $"account {friendCode} client {call.Client}", call.Now);
        var byAll = Tally(failures, $"account {friendCode}", call.Now);
        var isHeard =
            byCaller.Times.Count < WrongPinsHeardAlways
            || (
                byAll.Times.Count(time => time + TimeSpan.FromMinutes(1) > call.Now) < WrongPinsPerAccountInAMinute
                && byAll.Times.Count < WrongPinsPerAccountInADay
            );
        if (!isHeard)
            return Form(friendCode, "Too many wrong PINs have been tried. Please wait a while and try again.");
        if (VeskorLink.All(call).Find(Secrets.Digest(pin)) is { } link && link.PlayerId == account.Id)
            return new("veskor/signed-in.html", ("code", call.Tickets.Issue(SignInCode, link.PlayerId)));
        foreach (var tally in new[] { byCaller, byAll })
            failures.Put(tally with { Times = [.. tally.Times, call.Now] });
        return NotLinked(friendCode);
    }

    static Page NotLinked(string friendCode) =>
        Form(friendCode, "No account is linked to that ID and PIN. Please check them and try again.");

    /// <summary>The wrong PINs that are still remembered; one that has lapsed is forgotten, and so is a row with none.</summary>
    static WrongPinTally Tally(Rows<string, WrongPinTally> failures, string against, DateTime now)
    {
        var tally = failures.Find(against) ?? new(against, []);
        var remembered = tally with { Times = [.. tally.Times.Where(time => time + wrongPinMemory > now)] };
        if (remembered.Times.Count < tally.Times.Count)
        {
            if (remembered.Times.Count == 0)
                failures.Remove(tally);
            else
                failures.Put(remembered);
        }
        return remembered;
    }

    static Page Form(string friendCode, string prompt) => new(SignInPage, ("prompt", prompt), ("id", friendCode));

    static string Spaced(string pin) => string.Join(" ", pin.AsEnumerable());

    /// <summary>When wrong PINs were tried against one account, by everyone or by one caller; named apart from the server-wide count of old.</summary>
    internal sealed record WrongPinTally(string Against, List<DateTime> Times);
}

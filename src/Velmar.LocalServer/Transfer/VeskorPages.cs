using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Velmar.LocalServer;

/// <summary>
/// The stand-in for the publisher's account service. Its pages have only links, so a player is known by a transfer PIN,
/// shown once when the account is linked and tapped in on the new device. Each way ends at an address with a code.
/// </summary>
static class VeskorPages
{
    public const string RegisterPage = "veskor/register.html";
    public const string ReleasePage = "veskor/release.html";
    public const string SignInPage = "veskor/sign-in.html";

    const int PinLength = 8;
    const int WrongPinsAllowed = 10;

    public static readonly TicketPurpose Visit = Purpose("Veskor visit");
    public static readonly TicketPurpose RegisterCode = Purpose("register code");
    public static readonly TicketPurpose ReleaseCode = Purpose("release code");
    public static readonly TicketPurpose SignInCode = Purpose("sign-in code");

    static readonly TimeSpan wrongPinMemory = TimeSpan.FromMinutes(10);

    public static TicketPurpose Purpose(string name) => new(name, TimeSpan.FromHours(1), ErrorCode.SignInExpired);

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

    [Page(SignInPage)]
    static Page SignIn(Call call, IQueryCollection query)
    {
        var pin = string.Concat($"{query["pin"]}".Where(char.IsAsciiDigit).Take(PinLength));
        if (pin.Length < PinLength)
            return Keypad(pin, "Enter the transfer PIN that you were shown when you linked your account.");

        var wrongPins = call.Shared.State<WrongPins>().Times;
        wrongPins.RemoveAll(time => time + wrongPinMemory <= call.Now);
        if (wrongPins.Count >= WrongPinsAllowed)
            return Keypad("", "Too many wrong PINs have been tried. Please wait ten minutes.");
        if (VeskorLink.All(call).Find(Secrets.Digest(pin)) is { } link)
            return new("veskor/signed-in.html", ("code", call.Tickets.Issue(SignInCode, link.PlayerId)));
        wrongPins.Add(call.Now);
        return Keypad("", "No account is linked to that PIN. Please check it and try again.");
    }

    static Page Keypad(string pin, string prompt) =>
        new(SignInPage, ("prompt", prompt), ("pin", pin), ("shown", Spaced(pin.PadRight(PinLength, '_'))));

    static string Spaced(string pin) => string.Join(" ", pin.AsEnumerable());

    sealed class WrongPins
    {
        public List<DateTime> Times { get; set; } = [];
    }
}

using Microsoft.AspNetCore.Http;

namespace Velmar.LocalServer;

/// <summary>The login page of the game's stand-in social network, which only shows the PIN that the game chose.</summary>
static class SocialPage
{
    const string Path = "social/authorize.html";

    [Page(Path)]
    static Page Authorize(Call _, IQueryCollection query) =>
        new(Path, ("pin", string.Concat($"{query["pin"]}".Where(char.IsAsciiDigit))));
}

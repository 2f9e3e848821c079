using Velmar.Networks;

namespace Velmar.Client.Tests.Pvp;

/// <summary>What the PvP screens need of the game before they are built in a test.</summary>
static class PvpScreens
{
    /// <summary>
    /// The screens make their own repositories on the game's request factory, which needs an address and an error
    /// handler to make one; nothing is sent through them.
    /// </summary>
    public static void GiveRequestsAnAddress()
    {
        RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());
    }
}

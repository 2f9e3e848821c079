using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Deck;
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

    /// <summary>A match as the middle screen finds it: the player, the opponent "Drill" in class 2, the decks and results.</summary>
    public static void PutMatchInCache(PvpDeck[] own, PvpDeck[] opponents, PvpBattleResult[] results)
    {
        GiveRequestsAnAddress();
        UserDataCache.Instance.UserData.CommonUserParameter = new()
        {
            Name = "Pilot",
            Rank = 1,
            TitleId = 1,
        };
        var cache = PvpDataCache.Instance;
        cache.PvpOpponentDeck = new()
        {
            Name = "Drill",
            Rank = 1,
            TitleId = 1,
            TotalCombatPower = 900,
            PvpDeckList = opponents,
        };
        cache.PvpData.PvpUserParam = new() { CurrentSeasonParam = new() { PvpClass = 2 } };
        cache.PvpData.PvpSuspension = new() { MatchingDeckList = own, BattleResultList = results };
    }
}

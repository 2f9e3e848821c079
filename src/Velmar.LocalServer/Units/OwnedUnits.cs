using Velmar.Units;

namespace Velmar.LocalServer;

static class OwnedUnits
{
    /// <summary>The player's units as they are now, for the rules that the client uses too.</summary>
    public static UnitSource Units(this Player player)
    {
        var owned = new UserData
        {
            UserArvParameters = [.. player.Arvs],
            UserPilotParameters = [.. player.Pilots],
            UserScenecardParameters = [.. player.Scenecards],
        };
        return new(player.Master, () => owned);
    }
}

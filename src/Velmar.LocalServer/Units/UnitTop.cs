using Velmar.Apis.Unit;

namespace Velmar.LocalServer;

/// <summary>The unit hub's own call: the game reads its units from the player's state, so it answers only the campaigns.</summary>
static class UnitTop
{
    [Endpoint]
    static UnitTopData Top(Player player, UnitTopRequest request) => new(QuestTop.OpenCampaignIds(player));
}

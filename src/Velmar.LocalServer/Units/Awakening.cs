using Velmar.Apis.Arv.Awakening;
using Velmar.Units;

namespace Velmar.LocalServer;

/// <summary>
/// Awakening an Arv: one point at a time, in order, each paid in coins and copies of the same Arv as its row says. What
/// a point adds to the Arv's stats follows from its level, through the same rules that the growth screen shows.
/// </summary>
/// <remarks>
/// Refusals, each with a test:
/// <list type="table">
/// <item><term>UnitNotOwned</term><description>the Arv, or a copy named, is not the player's</description></item>
/// <item><term>InvalidRequest</term><description>an Arv that cannot awaken, or copies that are not exactly what the
/// point asks for (the Arv itself, another kind of Arv, one named twice, too few or too many)</description></item>
/// <item><term>ArvMaxAwakening</term><description>the Arv has reached its last point</description></item>
/// <item><term>ArvLocked, ArvInDeck</term><description>a copy is locked, in a deck, or waiting on an option draw</description></item>
/// <item><term>NotEnoughCoins</term><description>the player lacks the point's coins</description></item>
/// </list>
/// </remarks>
static class Awakening
{
    [Endpoint]
    static void Awaken(Player player, AwakeningRequest request)
    {
        var arv = player.Arvs.Require(request.TargetArvUniqueId, ErrorCode.UnitNotOwned);
        var awakening = new ArvAwakening(player.Master);
        Refusal.Unless(awakening.CanAwaken(arv.ArvId));
        var point = awakening.Next(arv.ArvId, arv.AwakeningLevel);
        Refusal.Unless(point is not null, ErrorCode.ArvMaxAwakening);
        var copies = Growth.TakeCopies(player, arv, request.CostsUniqueArvIds ?? [], point!.UseArvCount);
        player.Pay(ContentCategory.GameCoin, 0, point.CostGamecoin);
        foreach (var copy in copies)
            player.Arvs.Remove(copy);
        arv.AwakeningLevel = point.AwakeningLevel;
        player.Raise(new UnitGrown());
    }
}

using Velmar.Apis.Debug.Arv;
using Velmar.Apis.Debug.Pilot;
using Velmar.Apis.Debug.Scenecard;
using Velmar.Units;

namespace Velmar.LocalServer;

/// <summary>
/// The developer tools' growth: every unit of a kind that the player owns is taken as far as its tables go, as if it had
/// been fed and broken to the end, and costs nothing.
/// </summary>
/// <remarks>
/// Refusals, each with a test:
/// <list type="table">
/// <item><term>UnknownEndpoint</term><description>any of them while the tools are off</description></item>
/// <item><term>TutorialOutOfStep</term><description>during the opening tutorial, whose units live in the game alone</description></item>
/// <item><term>UnitNotOwned</term><description>the player owns no unit of that kind</description></item>
/// </list>
/// </remarks>
static class DebugGrowth
{
    [Endpoint]
    static void MaxArvs(Player player, ArvMaxStatusRequest _)
    {
        var rules = new ArvGrowthRules(player.Master);
        foreach (var arv in Owned(player, player.Arvs))
        {
            var rarity = rules.Rarity(arv.ArvId);
            arv.OverlimitLevel = rules.MaxOverLimit(rarity);
            (arv.PassiveSkillLevel_1, arv.PassiveSkillLevel_2) = rules.PassiveLevels(rarity, arv.OverlimitLevel);
            arv.Level = rules.MaxLevel(rarity, arv.OverlimitLevel);
            arv.ExpTotal = rules.Curve.ExpFor(arv.Level);
            arv.LinkSystemLevel = rules.LinkLevelMax;
        }
    }

    [Endpoint]
    static void MaxPilots(Player player, PilotMaxStatusRequest _)
    {
        var rules = new PilotGrowthRules(player.Master);
        foreach (var pilot in Owned(player, player.Pilots))
        {
            var rarity = rules.Rarity(pilot.CharacterId);
            pilot.OverlimitLevel = rules.MaxOverLimit(rarity);
            (pilot.PassiveSkillLevel_1, pilot.PassiveSkillLevel_2) = rules.PassiveLevels(rarity, pilot.OverlimitLevel);
            pilot.Level = rules.MaxLevel(rarity, pilot.OverlimitLevel);
            pilot.ExpTotal = rules.Curve.ExpFor(pilot.Level);
            pilot.LinkSystemLevel = rules.LinkLevelMax;
        }
    }

    [Endpoint]
    static void MaxScenecards(Player player, ScenecardMaxStatusRequest _)
    {
        var rules = new ScenecardGrowth(player.Master);
        foreach (var card in Owned(player, player.Scenecards))
        {
            var before = card.Level;
            card.Level = rules.MaxLevel(card.ScenecardId);
            card.ExpTotal = rules.ExpFor(card.Level);
            ScenecardEnhance.GrowSubBonuses(player, card, card.Level - before);
            var passives = rules.PassiveSkillMaxLevel(rules.Rarity(card.ScenecardId));
            card.PassiveSkillLv_1 = passives;
            if (card.PassiveSkillId_2 != 0)
                card.PassiveSkillLv_2 = passives;
            if (card.PassiveSkillId_3 != 0)
                card.PassiveSkillLv_3 = passives;
        }
    }

    static Rows<TKey, T> Owned<TKey, T>(Player player, Rows<TKey, T> rows)
        where T : class
    {
        Refusal.Unless(!player.IsInOpening(), ErrorCode.TutorialOutOfStep);
        Refusal.Unless(rows.Count > 0, ErrorCode.UnitNotOwned);
        player.Raise(new UnitGrown());
        return rows;
    }
}

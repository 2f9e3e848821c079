using Velmar.Apis.Character;
using Velmar.Apis.Character.LinkSystem;
using Velmar.Units;
using ArvLevel = Velmar.Apis.Arv.Enhance.Parameter;
using ArvLink = Velmar.Apis.Arv.Enhance.LinkSystem;
using ArvOverlimit = Velmar.Apis.Arv.Overlimit;

namespace Velmar.LocalServer;

/// <summary>
/// Raising Arvs and pilots: their level by items, their limit by materials (and, for Arvs, copies of themselves), and
/// their link level. Every price comes from the tables, through the same rules that the growth screens preview with.
/// </summary>
/// <remarks>
/// Refusals, each with a test:
/// <list type="table">
/// <item><term>UnitNotOwned</term><description>the unit, or a copy named as material, is not the player's</description></item>
/// <item><term>InvalidRequest</term><description>no items, a count below 1, an item twice, or copies that are not
/// exactly what the steps ask for (the unit itself, another kind of Arv, one named twice)</description></item>
/// <item><term>ItemNotUsable</term><description>an item that gives this kind of unit no experience</description></item>
/// <item><term>ArvMaxLevel, PilotMaxLevel</term><description>the unit is at its level cap already</description></item>
/// <item><term>ArvMaxOverLimit, PilotMaxOverLimit</term><description>the steps go past the last one</description></item>
/// <item><term>ArvMaxLinkLevel, PilotMaxLinkLevel</term><description>the link level is at its highest</description></item>
/// <item><term>ArvLocked, ArvInDeck</term><description>a copy named as material is locked, in a deck, or waiting on
/// an option draw</description></item>
/// <item><term>NotEnoughCoins, NotEnoughItems</term><description>the player lacks the price</description></item>
/// </list>
/// </remarks>
static class Growth
{
    [Endpoint]
    static ArvLevel.ByItemData EnhanceArv(Player player, ArvLevel.ByItemRequest request)
    {
        var arv = player.Arvs.Require(request.TargetArvUniqueId, ErrorCode.UnitNotOwned);
        player.Raise(new UnitGrown());
        var rules = new ArvGrowthRules(player.Master);
        var maxLevel = rules.MaxLevel(rules.Rarity(arv.ArvId), arv.OverlimitLevel);
        var gain = Feed(
            player,
            rules,
            request.UseItems?.Select(item => (item.ItemId, item.Quantity)),
            arv.ExpTotal,
            maxLevel,
            ErrorCode.ArvMaxLevel
        );
        player.Pay(ContentCategory.GameCoin, 0, checked((int)(gain.Paid * rules.CoinsPerExp)));
        (arv.ExpTotal, arv.Level) = (gain.ExpTotal, gain.Level);
        return new(gain.IsGreatSuccess);
    }

    [Endpoint]
    static CharacterEnhanceData EnhancePilot(Player player, CharacterEnhanceRequest request)
    {
        var pilot = player.Pilots.Require(request.TargetCharacterId, ErrorCode.UnitNotOwned);
        player.Raise(new UnitGrown());
        var rules = new PilotGrowthRules(player.Master);
        var maxLevel = rules.MaxLevel(rules.Rarity(pilot.CharacterId), pilot.OverlimitLevel);
        var gain = Feed(
            player,
            rules,
            request.UseItemList?.Select(item => (item.ItemId, item.Quantity)),
            pilot.ExpTotal,
            maxLevel,
            ErrorCode.PilotMaxLevel
        );
        (pilot.ExpTotal, pilot.Level) = (gain.ExpTotal, gain.Level);
        return new(gain.IsGreatSuccess);
    }

    [Endpoint]
    static void OverLimitArv(Player player, ArvOverlimit.ByMaterialRequest request)
    {
        var arv = player.Arvs.Require(request.TargetArvUniqueId, ErrorCode.UnitNotOwned);
        player.Raise(new UnitGrown());
        var rules = new ArvGrowthRules(player.Master);
        var rarity = rules.Rarity(arv.ArvId);
        var target = Target(rules, rarity, arv.OverlimitLevel, request.OverlimitCount, ErrorCode.ArvMaxOverLimit);
        var materials = rules.OverLimitMaterials(arv.ArvId, arv.OverlimitLevel, target)!;

        var copies = TakeCopies(player, arv, request.CostsUniqueArvIds ?? [], CopiesAsked(materials));
        player.Pay(ContentCategory.GameCoin, 0, checked((int)rules.OverLimitCoins(rarity, arv.OverlimitLevel, target)));
        PayMaterials(player, materials);
        foreach (var copy in copies)
            player.Arvs.Remove(copy);
        arv.OverlimitLevel = target;
        (arv.PassiveSkillLevel_1, arv.PassiveSkillLevel_2) = rules.PassiveLevels(rarity, target);
    }

    [Endpoint]
    static void OverLimitPilot(Player player, CharacterOverlimitRequest request)
    {
        var pilot = player.Pilots.Require(request.TargetCharacterId, ErrorCode.UnitNotOwned);
        player.Raise(new UnitGrown());
        var rules = new PilotGrowthRules(player.Master);
        var rarity = rules.Rarity(pilot.CharacterId);
        var target = Target(rules, rarity, pilot.OverlimitLevel, request.OverlimitCount, ErrorCode.PilotMaxOverLimit);
        PayMaterials(player, rules.OverLimitMaterials(pilot.CharacterId, pilot.OverlimitLevel, target)!);
        pilot.OverlimitLevel = target;
        (pilot.PassiveSkillLevel_1, pilot.PassiveSkillLevel_2) = rules.PassiveLevels(rarity, target);
    }

    [Endpoint]
    static void LinkArv(Player player, ArvLink.ByItemRequest request)
    {
        var arv = player.Arvs.Require(request.TargetArvUniqueId, ErrorCode.UnitNotOwned);
        player.Raise(new UnitGrown());
        arv.LinkSystemLevel = RaiseLink(
            player,
            new ArvGrowthRules(player.Master),
            arv.LinkSystemLevel,
            ErrorCode.ArvMaxLinkLevel
        );
    }

    [Endpoint]
    static void LinkPilot(Player player, LinkSystemEnhanceRequest request)
    {
        var pilot = player.Pilots.Require(request.TargetCharacterId, ErrorCode.UnitNotOwned);
        player.Raise(new UnitGrown());
        pilot.LinkSystemLevel = RaiseLink(
            player,
            new PilotGrowthRules(player.Master),
            pilot.LinkSystemLevel,
            ErrorCode.PilotMaxLinkLevel
        );
    }

    readonly record struct Gain(int ExpTotal, int Level, long Paid, bool IsGreatSuccess);

    /// <summary>
    /// Takes the items and works out where the unit lands. Every item given is paid for, also what the cap lets go to
    /// waste; the great success is drawn only while there is room for its bonus.
    /// </summary>
    static Gain Feed(
        Player player,
        GrowthRules rules,
        IEnumerable<(int ItemId, int Quantity)>? items,
        int expTotal,
        int maxLevel,
        ErrorCode atCap
    )
    {
        var fed = items?.ToList() ?? [];
        Refusal.Unless(fed.Count > 0 && fed.All(item => item.Quantity >= 1));
        Refusal.Unless(fed.DistinctBy(item => item.ItemId).Count() == fed.Count);
        Refusal.Unless(expTotal < rules.Curve.ExpFor(maxLevel), atCap);
        long paid = 0;
        foreach (var (itemId, quantity) in fed)
        {
            var each = rules.ExpOf(itemId);
            Refusal.Unless(each > 0, ErrorCode.ItemNotUsable);
            player.Pay(ContentCategory.Item, itemId, quantity);
            paid += (long)each * quantity;
        }
        var bonus = expTotal + paid < rules.Curve.ExpFor(maxLevel) ? GreatSuccess.Bonus(player.Random, paid) : 0;
        var (total, level) = rules.Curve.Gain(expTotal, paid + bonus, maxLevel);
        return new(total, level, paid, bonus > 0);
    }

    static int Target(GrowthRules rules, int rarity, int current, int count, ErrorCode pastLast)
    {
        Refusal.Unless(count >= 1);
        Refusal.Unless((long)current + count <= rules.MaxOverLimit(rarity), pastLast);
        return current + count;
    }

    static int CopiesAsked(IEnumerable<OverLimitMaterialData> materials) =>
        materials.Where(entry => entry.Category == (int)ContentCategory.Arv).Sum(entry => entry.Quantity);

    /// <summary>Exactly the copies that the steps ask for, each of them free to go.</summary>
    internal static List<UserArvParameter> TakeCopies(Player player, UserArvParameter grown, long[] named, int asked)
    {
        Refusal.Unless(named.Length == asked && named.Distinct().Count() == named.Length);
        List<UserArvParameter> copies = [];
        foreach (var uniqueId in named)
        {
            var copy = player.Arvs.Require(uniqueId, ErrorCode.UnitNotOwned);
            Refusal.Unless(copy.ArvUniqueId != grown.ArvUniqueId && copy.ArvId == grown.ArvId);
            Refusal.Unless(!copy.IsLock, ErrorCode.ArvLocked);
            Refusal.Unless(!player.IsInAnyDeck(uniqueId), ErrorCode.ArvInDeck);
            Refusal.Unless(!OptionEffects.IsHoldingDraw(player, uniqueId), ErrorCode.ArvInDeck);
            copies.Add(copy);
        }
        return copies;
    }

    static void PayMaterials(Player player, IEnumerable<OverLimitMaterialData> materials)
    {
        foreach (var entry in materials.Where(entry => entry.Category != (int)ContentCategory.Arv))
            player.Pay((ContentCategory)entry.Category, entry.Id, entry.Quantity);
    }

    static int RaiseLink(Player player, GrowthRules rules, int level, ErrorCode atTop)
    {
        Refusal.Unless(level < rules.LinkLevelMax, atTop);
        player.Pay(ContentCategory.Material, rules.LinkMaterialId, rules.LinkMaterialQuantity);
        player.Pay(ContentCategory.GameCoin, 0, rules.LinkCoins);
        return level + 1;
    }
}

using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Units;
using Level = Velmar.Apis.Scenecard.Enhance.Parameter;
using Passive = Velmar.Apis.Scenecard.Enhance.PassiveSkill;

namespace Velmar.LocalServer;

/// <summary>
/// Raising scene cards: their level by experience items or by feeding them other cards, and their passive skills by the
/// rarity's item or by a copy of the card. Every price comes from the tables, through the rules that the growth screen
/// previews with.
/// </summary>
/// <remarks>
/// Refusals, each with a test:
/// <list type="table">
/// <item><term>UnitNotOwned</term><description>the card, or a card named as material, is not the player's</description></item>
/// <item><term>InvalidRequest</term><description>no materials, a count below 1, an item or a card named twice, more than
/// <see cref="ScenecardGrowth.MostFed"/> cards, the card fed to itself, or a copy of another kind</description></item>
/// <item><term>ItemNotUsable</term><description>an item that gives cards no experience, or not the passive-skill item
/// of the card's rarity</description></item>
/// <item><term>ScenecardMaxLevel, ScenecardMaxPassiveSkill</term><description>the card is at its cap already</description></item>
/// <item><term>ScenecardLocked, ScenecardInUse</term><description>a card named as material is locked, worn by a pilot
/// or in a PvP deck</description></item>
/// <item><term>NotEnoughCoins, NotEnoughItems</term><description>the player lacks the price</description></item>
/// </list>
/// </remarks>
static class ScenecardEnhance
{
    [Endpoint]
    static Level.ByItemData ByItem(Player player, Level.ByItemRequest request)
    {
        var card = player.Scenecards.Require(request.TargetScenecardUniqueId, ErrorCode.UnitNotOwned);
        var rules = new ScenecardGrowth(player.Master);
        var items = request.UseItems ?? [];
        Refusal.Unless(items.Length > 0 && items.All(item => item.Quantity >= 1));
        Refusal.Unless(items.DistinctBy(item => item.ItemId).Count() == items.Length);
        RequireRoom(rules, card);

        long gain = 0;
        foreach (var item in items)
        {
            var each = rules.ExpOf(item.ItemId);
            Refusal.Unless(each > 0, ErrorCode.ItemNotUsable);
            player.Pay(ContentCategory.Item, item.ItemId, item.Quantity);
            gain += (long)each * item.Quantity;
        }
        PayCoins(player, gain * rules.CoinsPerExp);
        return new(Grow(player, rules, card, gain));
    }

    [Endpoint]
    static Level.ByScenecardData ByScenecard(Player player, Level.ByScenecardRequest request)
    {
        var card = player.Scenecards.Require(request.TargetScenecardUniqueId, ErrorCode.UnitNotOwned);
        var rules = new ScenecardGrowth(player.Master);
        var named = request.UseScenecardUniqueIds ?? [];
        Refusal.Unless(named.Length is > 0 and <= ScenecardGrowth.MostFed && named.Distinct().Count() == named.Length);
        RequireRoom(rules, card);

        var fed = named.Select(uniqueId => TakeMaterial(player, card, uniqueId)).ToList();
        long gain = fed.Sum(material => (long)rules.FeedExp(material.ScenecardId, material.Level));
        PayCoins(player, fed.Sum(material => (long)rules.FeedCost(material.ScenecardId, material.Level)));
        foreach (var material in fed)
            player.Scenecards.Remove(material);
        return new(Grow(player, rules, card, gain));
    }

    [Endpoint]
    static void PassiveByItem(Player player, Passive.ByItemRequest request)
    {
        var card = player.Scenecards.Require(request.TargetScenecardUniqueId, ErrorCode.UnitNotOwned);
        var rules = new ScenecardGrowth(player.Master);
        var rarity = rules.Rarity(card.ScenecardId);
        Refusal.Unless(request.UseItemId == rules.PassiveSkillItemId(rarity), ErrorCode.ItemNotUsable);
        var level = NextPassiveLevel(rules, card, rarity);
        player.Pay(ContentCategory.Item, request.UseItemId, 1);
        RaisePassives(player, card, rules.PassiveSkillCost(rarity, level), level);
    }

    [Endpoint]
    static void PassiveByScenecard(Player player, Passive.ByScenecardRequest request)
    {
        var card = player.Scenecards.Require(request.TargetScenecardUniqueId, ErrorCode.UnitNotOwned);
        var rules = new ScenecardGrowth(player.Master);
        var rarity = rules.Rarity(card.ScenecardId);
        var copy = TakeMaterial(player, card, request.UseScenecardUniqueId);
        Refusal.Unless(copy.ScenecardId == card.ScenecardId);
        var level = NextPassiveLevel(rules, card, rarity);
        player.Scenecards.Remove(copy);
        RaisePassives(player, card, rules.PassiveSkillCost(rarity, level), level);
    }

    static void RequireRoom(ScenecardGrowth rules, UserScenecardParameter card) =>
        Refusal.Unless(card.ExpTotal < rules.MaxExp(card.ScenecardId), ErrorCode.ScenecardMaxLevel);

    /// <summary>
    /// Adds the experience, which the cap may cut short. The great success is drawn only while there is room for its
    /// bonus, so that it never claims what the card did not get.
    /// </summary>
    static bool Grow(Player player, ScenecardGrowth rules, UserScenecardParameter card, long gain)
    {
        var maxLevel = rules.MaxLevel(card.ScenecardId);
        var bonus =
            card.ExpTotal + gain < rules.ExpFor(maxLevel) ? ScenecardGrowth.GreatSuccessBonus(player.Random, gain) : 0;
        var before = card.Level;
        (card.ExpTotal, card.Level) = rules.Gain(card.ExpTotal, gain + bonus, maxLevel);
        GrowSubBonuses(player, card, card.Level - before);
        return bonus > 0;
    }

    /// <summary>The main bonus follows the level by itself; the sub bonuses are kept grown, as the preview grows them.</summary>
    internal static void GrowSubBonuses(Player player, UserScenecardParameter card, int levels)
    {
        if (levels < 1)
            return;
        var source = player.Units();
        card.BonusParamValue_1 = Grown(card.BonusParamValue_1, card.BonusParamTypeId_1);
        card.BonusParamValue_2 = Grown(card.BonusParamValue_2, card.BonusParamTypeId_2);
        card.BonusParamValue_3 = Grown(card.BonusParamValue_3, card.BonusParamTypeId_3);
        card.BonusParamValue_4 = Grown(card.BonusParamValue_4, card.BonusParamTypeId_4);

        int Grown(int value, int typeId) =>
            ParameterCalculation.GetCurrentLevelScenecardParameter(
                value,
                typeId,
                levels,
                isMainParameter: false,
                source
            );
    }

    /// <summary>A card of the player's that is free to be used up, and is not the one grown.</summary>
    static UserScenecardParameter TakeMaterial(Player player, UserScenecardParameter grown, long uniqueId)
    {
        Refusal.Unless(uniqueId != grown.ScenecardUniqueId);
        var material = player.Scenecards.Require(uniqueId, ErrorCode.UnitNotOwned);
        Refusal.Unless(!material.IsLock, ErrorCode.ScenecardLocked);
        Refusal.Unless(material.EquippedCharacterId == 0 && !IsInPvpDeck(player, uniqueId), ErrorCode.ScenecardInUse);
        return material;
    }

    static bool IsInPvpDeck(Player player, long uniqueId) =>
        player
            .PvpDecks.SelectMany(deck => new[] { deck.UnitData_1, deck.UnitData_2, deck.UnitData_3, deck.UnitData_4 })
            .OfType<PvpLoginUnitData>()
            .Any(unit =>
                unit.ScenecardUniqueId_1 == uniqueId
                || unit.ScenecardUniqueId_2 == uniqueId
                || unit.ScenecardUniqueId_3 == uniqueId
                || unit.ScenecardUniqueId_4 == uniqueId
            );

    /// <summary>The card's passive skills go up together; the first one says where they stand.</summary>
    static int NextPassiveLevel(ScenecardGrowth rules, UserScenecardParameter card, int rarity)
    {
        Refusal.Unless(card.PassiveSkillLv_1 < rules.PassiveSkillMaxLevel(rarity), ErrorCode.ScenecardMaxPassiveSkill);
        return card.PassiveSkillLv_1 + 1;
    }

    /// <summary>A skill that the card lacks stays at level 0.</summary>
    static void RaisePassives(Player player, UserScenecardParameter card, int coins, int level)
    {
        PayCoins(player, coins);
        card.PassiveSkillLv_1 = level;
        if (card.PassiveSkillId_2 != 0)
            card.PassiveSkillLv_2 = level;
        if (card.PassiveSkillId_3 != 0)
            card.PassiveSkillLv_3 = level;
    }

    static void PayCoins(Player player, long coins)
    {
        Refusal.Unless(coins <= int.MaxValue, ErrorCode.NotEnoughCoins);
        player.Pay(ContentCategory.GameCoin, 0, (int)coins);
    }
}

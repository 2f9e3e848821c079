using static Velmar.Defines.ItemDefine;

namespace Velmar.Units;

/// <summary>
/// How scene cards grow: their level curve, the cap of their rarity, what experience and passive-skill levels cost, and
/// the great success. The growth screen previews with these answers, and the server applies them.
/// </summary>
public sealed class ScenecardGrowth
{
    /// <summary>The define row that says how many coins each point of experience costs.</summary>
    public const string CoinsPerExpKey = "enhanc_use_coin";

    /// <summary>The most cards that one request may feed.</summary>
    public const int MostFed = 99;

    readonly IMasterTables master;

    public ScenecardGrowth(IMasterTables master)
    {
        this.master = master;
        Curve = LevelCurve.Scenecard(master);
    }

    /// <summary>The level curve of every card.</summary>
    public LevelCurve Curve { get; }

    /// <summary>The highest level of the table.</summary>
    public int TopLevel => Curve.TopLevel;

    /// <summary>The coins that each point of experience costs, from items and from cards alike.</summary>
    public int CoinsPerExp => master.ScenecardDefineMasterTable.FindByDefineKey(CoinsPerExpKey).Value;

    /// <summary>The total at which a level begins; a level that the table does not reach is a fault.</summary>
    public int ExpFor(int level) => Curve.ExpFor(level);

    /// <summary>The level that a total reaches, up to the top of the table; a card's own cap is the caller's.</summary>
    public int LevelOf(long total) => Curve.LevelOf(total);

    /// <summary>Adds experience, which stops at the total where the cap begins; what is held already is never taken.</summary>
    public (int ExpTotal, int Level) Gain(int expTotal, long gain, int maxLevel) =>
        Curve.Gain(expTotal, gain, maxLevel);

    /// <summary>A great success comes as it does for Arvs and pilots.</summary>
    public const int GreatSuccessOneIn = GreatSuccess.OneIn;

    /// <summary>The extra experience of a great success, or 0 when the draw missed.</summary>
    public static long GreatSuccessBonus(Random random, long gain) => GreatSuccess.Bonus(random, gain);

    public int Rarity(int scenecardId) => master.ScenecardParamMasterTable.FindByScenecardId(scenecardId).Rarity;

    /// <summary>The level cap of the kind of card.</summary>
    public int MaxLevel(int scenecardId) =>
        master.ScenecardRarityMasterTable.FindByRarity(Rarity(scenecardId)).MaxLevel;

    /// <summary>The total at which the kind of card reaches its cap.</summary>
    public int MaxExp(int scenecardId) => ExpFor(MaxLevel(scenecardId));

    /// <summary>The experience that one such item gives a card, or 0 when it gives none.</summary>
    public int ExpOf(int itemId) =>
        master.ItemParamMasterTable.TryFindByItemId(itemId, out var item)
        && item.ItemCategory == (int)ItemCategory.SceneCardExp
        && master.ItemEffectMasterTable.TryFindByItemEffectId(item.ItemEffectId, out var effect)
            ? Math.Max(0, effect.EffectValue)
            : 0;

    /// <summary>The experience that a card of that kind and level gives when it is fed to another.</summary>
    public int FeedExp(int scenecardId, int level)
    {
        var rarity = master.ScenecardRarityMasterTable.FindByRarity(Rarity(scenecardId));
        return rarity.AcquireExpBase + rarity.LevelBonusExpRatio * (level - 1);
    }

    /// <summary>What feeding such a card costs: its experience at the coins of each point.</summary>
    public int FeedCost(int scenecardId, int level) => (int)(float)(CoinsPerExp * FeedExp(scenecardId, level));

    /// <summary>The item that raises the passive skills of cards of the rarity.</summary>
    public int PassiveSkillItemId(int rarity) =>
        master.ScenecardRarityMasterTable.FindByRarity(rarity).PassiveSkillEnhanceItemId;

    /// <summary>The highest passive-skill level of the rarity; a rarity without rows is a fault.</summary>
    public int PassiveSkillMaxLevel(int rarity) =>
        master
            .ScenecardEnhancePassiveSkillMasterTable.FindRangeByRarityAndSkillLevel((rarity, 0), (rarity, int.MaxValue))
            .Max(row => row.SkillLevel);

    /// <summary>The coins that raising the passive skills of a card of the rarity to that level takes.</summary>
    public int PassiveSkillCost(int rarity, int level) =>
        master.ScenecardEnhancePassiveSkillMasterTable.FindByRarityAndSkillLevel((rarity, level)).CostGamecoin;
}

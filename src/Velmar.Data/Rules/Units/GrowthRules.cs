using Velmar.Items;
using static Velmar.Defines.ItemDefine;

namespace Velmar.Units;

/// <summary>
/// How one kind of unit grows: its level curve, its overlimit steps and what they cost, and what a link level takes. Arvs
/// and pilots grow the same way and differ only in these answers; the growth screens and the server both read them here.
/// </summary>
public abstract class GrowthRules(IMasterTables master, LevelCurve curve)
{
    protected IMasterTables Master => master;

    public LevelCurve Curve => curve;

    /// <summary>The kind of item that gives this kind of unit experience.</summary>
    public abstract ItemCategory ExpItemCategory { get; }

    /// <summary>The coins that each point of experience from an item costs; 0 where levelling is free.</summary>
    public abstract int CoinsPerExp { get; }

    public abstract int Rarity(int unitId);

    public abstract int MaxLevel(int rarity, int overlimitLevel);

    /// <summary>The last overlimit step of the rarity.</summary>
    public abstract int MaxOverLimit(int rarity);

    /// <summary>The levels of the two passive skills at an overlimit step.</summary>
    public abstract (int First, int Second) PassiveLevels(int rarity, int overlimitLevel);

    /// <summary>The coins of the steps after <paramref name="current"/> up to <paramref name="target"/>.</summary>
    public abstract long OverLimitCoins(int rarity, int current, int target);

    /// <summary>The cost slots of the steps after <paramref name="current"/> up to <paramref name="target"/>, in order.</summary>
    protected abstract IEnumerable<OverLimitMaterialData> OverLimitSlots(int unitId, int current, int target);

    public abstract int LinkLevelMax { get; }

    public abstract int LinkMaterialId { get; }

    public abstract int LinkMaterialQuantity { get; }

    public abstract int LinkCoins { get; }

    /// <summary>
    /// What the steps consume, each material once with its quantities summed, in the order in which each was last named.
    /// None when there is no step to take.
    /// </summary>
    public OverLimitMaterialData[]? OverLimitMaterials(int unitId, int current, int target) =>
        current >= target ? null : OverLimitCosts.Merge(OverLimitSlots(unitId, current, target));

    /// <summary>The experience that one such item gives this kind of unit, or 0 when it gives none.</summary>
    public int ExpOf(int itemId) =>
        master.ItemParamMasterTable.TryFindByItemId(itemId, out var item)
        && item.ItemCategory == (int)ExpItemCategory
        && master.ItemEffectMasterTable.TryFindByItemEffectId(item.ItemEffectId, out var effect)
            ? Math.Max(0, effect.EffectValue)
            : 0;

    /// <summary>Whether reaching the step raises either passive skill.</summary>
    public bool IsPassiveLevelUp(int rarity, int overlimitLevel) =>
        overlimitLevel >= 1 && PassiveLevels(rarity, overlimitLevel) != PassiveLevels(rarity, overlimitLevel - 1);
}

/// <summary>Reads the cost slots of overlimit steps.</summary>
public static class OverLimitCosts
{
    /// <summary>
    /// Slots whose id is below 1 name nothing; a material named again is listed once, with its quantities summed, where it
    /// was last named, so the list ends with what the last steps ask for.
    /// </summary>
    public static OverLimitMaterialData[] Merge(IEnumerable<OverLimitMaterialData> slots)
    {
        List<OverLimitMaterialData> merged = [];
        foreach (var slot in slots.Where(slot => slot.Id >= 1))
        {
            var index = merged.FindIndex(entry => entry.Id == slot.Id && entry.Category == slot.Category);
            var quantity = slot.Quantity;
            if (index >= 0)
            {
                quantity += merged[index].Quantity;
                merged.RemoveAt(index);
            }
            merged.Add(slot with { Quantity = quantity });
        }
        return [.. merged];
    }

    /// <summary>Whether the player holds an entry: a material in stock, or copies of the Arv besides the one grown.</summary>
    public static bool IsHeld(OverLimitMaterialData entry, Func<int, long> materialStock, Func<int, int> otherCopies) =>
        entry.Id < 1
        || (ContentCategory)entry.Category switch
        {
            ContentCategory.Arv => otherCopies(entry.Id) >= entry.Quantity,
            _ => materialStock(entry.Id) >= entry.Quantity,
        };
}

public sealed class ArvGrowthRules(IMasterTables master) : GrowthRules(master, LevelCurve.Arv(master))
{
    public override ItemCategory ExpItemCategory => ItemCategory.ArvExp;

    public override int CoinsPerExp => Define("enhance_gamecoin_spend_ratio");

    public override int Rarity(int unitId) => Master.ArvParamMasterTable.FindByArvId(unitId).Rarity;

    public override int MaxLevel(int rarity, int overlimitLevel) => Step(rarity, overlimitLevel).MaxLevel;

    public override int MaxOverLimit(int rarity) => Steps(rarity, 0, int.MaxValue).Max(step => step.OverlimitLevel);

    public override (int First, int Second) PassiveLevels(int rarity, int overlimitLevel) =>
        Step(rarity, overlimitLevel) is var step ? (step.PassiveSkillLevel_1, step.PassiveSkillLevel_2) : default;

    public override long OverLimitCoins(int rarity, int current, int target) =>
        current >= target ? 0 : Steps(rarity, current + 1, target).Sum(step => (long)step.CostGamecoin);

    /// <summary>What the steps of a cost group consume, merged as <see cref="GrowthRules.OverLimitMaterials"/> merges.</summary>
    public OverLimitMaterialData[]? OverLimitMaterials(int costGroupId, int current, int target, int arvId) =>
        current >= target ? null : OverLimitCosts.Merge(GroupSlots(costGroupId, current, target, arvId));

    protected override IEnumerable<OverLimitMaterialData> OverLimitSlots(int unitId, int current, int target) =>
        GroupSlots(Master.ArvParamMasterTable.FindByArvId(unitId).OverlimitCostsGroupId, current, target, unitId);

    /// <summary>A slot of copies names the Arv being grown, whatever its id says.</summary>
    IEnumerable<OverLimitMaterialData> GroupSlots(int group, int current, int target, int arvId) =>
        Master
            .ArvOverlimitCostsMasterTable.FindRangeByGroupIdAndOverlimitLevel((group, current + 1), (group, target))
            .SelectMany(row => row.Slots)
            .Where(slot => slot.ContentType != 0)
            .Select(slot => new OverLimitMaterialData(
                slot.ContentType == (int)ContentCategory.Arv ? arvId : slot.ContentId,
                slot.ContentQuantity,
                slot.ContentType
            ));

    public override int LinkLevelMax => Define("link_system_level_max");

    public override int LinkMaterialId => Define("link_system_enhance_material_id");

    public override int LinkMaterialQuantity => Define("link_system_enhance_material_quantity");

    public override int LinkCoins => Define("link_system_enhance_cost_gamecoin");

    int Define(string key) => Master.ArvDefineMasterTable.FindByDefineKey(key).Value;

    Database.ARV.ArvOverlimitMaster Step(int rarity, int level) =>
        Master.ArvOverlimitMasterTable.FindByRarityAndOverlimitLevel((rarity, level));

    IEnumerable<Database.ARV.ArvOverlimitMaster> Steps(int rarity, int from, int to) =>
        Master.ArvOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel((rarity, from), (rarity, to));
}

/// <summary>Pilots level for free, and pay their steps in materials and their own pieces.</summary>
public sealed class PilotGrowthRules(IMasterTables master) : GrowthRules(master, LevelCurve.Pilot(master))
{
    public override ItemCategory ExpItemCategory => ItemCategory.CharacterExp;

    public override int CoinsPerExp => 0;

    public override int Rarity(int unitId) => Master.CharacterParamMasterTable.FindByCharacterId(unitId).Rarity;

    public override int MaxLevel(int rarity, int overlimitLevel) => Step(rarity, overlimitLevel).MaxLevel;

    public override int MaxOverLimit(int rarity) => Steps(rarity, 0, int.MaxValue).Max(step => step.OverlimitLevel);

    public override (int First, int Second) PassiveLevels(int rarity, int overlimitLevel) =>
        Step(rarity, overlimitLevel) is var step ? (step.PassiveSkillLevel_1, step.PassiveSkillLevel_2) : default;

    public override long OverLimitCoins(int rarity, int current, int target) => 0;

    /// <summary>A slot of pieces names the pilot's own piece material, whatever its id says.</summary>
    protected override IEnumerable<OverLimitMaterialData> OverLimitSlots(int unitId, int current, int target)
    {
        var group = Master.PilotParamMasterTable.FindByCharacterId(unitId).OverlimitCostGroupId;
        var piece = Master.CharacterParamMasterTable.FindByCharacterId(unitId).CharacterPieceId;
        return Master
            .CharacterOverlimitCostsMasterTable.FindRangeByGroupIdAndOverlimitLevel(
                (group, current + 1),
                (group, target)
            )
            .SelectMany(row => row.Slots)
            .Where(slot => slot.ContentType != 0)
            .Select(slot => new OverLimitMaterialData(
                slot.MaterialCategory == (int)MaterialCategory.CharacterPiece ? piece : slot.ContentId,
                slot.ContentQuantity,
                slot.ContentType
            ));
    }

    public override int LinkLevelMax => Define("link_system_level_max");

    public override int LinkMaterialId => Define("link_system_enhance_material_id");

    public override int LinkMaterialQuantity => Define("link_system_enhance_material_quantity");

    public override int LinkCoins => 0;

    int Define(string key) => Master.CharacterDefineMasterTable.FindByDefineKey(key).Value;

    Database.Character.CharacterOverlimitMaster Step(int rarity, int level) =>
        Master.CharacterOverlimitMasterTable.FindByRarityAndOverlimitLevel((rarity, level));

    IEnumerable<Database.Character.CharacterOverlimitMaster> Steps(int rarity, int from, int to) =>
        Master.CharacterOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel((rarity, from), (rarity, to));
}

/// <summary>
/// A level-up by items may turn out a great success, which adds half as much experience again. The server draws it from
/// the player's seeded stream, one draw a level-up.
/// </summary>
public static class GreatSuccess
{
    /// <summary>One level-up in this many.</summary>
    public const int OneIn = 5;

    /// <summary>The extra experience, or 0 when the draw missed.</summary>
    public static long Bonus(Random random, long gain) => random.Next(OneIn) == 0 ? gain / 2 : 0;
}

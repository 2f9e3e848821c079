using Velmar.Items;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>The experience tables of one kind of unit, as its growth screens read them.</summary>
public interface IGrowingExpTable
{
    /// <summary>0, then the total that each level from 2 up to <paramref name="maxLevel"/> needs, rising.</summary>
    List<int> GetExpList(int maxLevel);

    /// <summary>How much experience takes a unit from the start of the level to the next.</summary>
    int GetNextExp(int level);

    /// <summary>How far into its level a unit with that total is.</summary>
    int GetCurrentNextExp(int level, int totalExp);

    /// <summary>The player's coins.</summary>
    int GetGameCoin();
}

public interface IArvGrowingRepository : IGrowingExpTable
{
    /// <summary>The owned Arv's stored total.</summary>
    int GetCurrentExp(long uniqueId);

    /// <summary>The total that the Arv's highest level needs.</summary>
    int GetMaxExp(long uniqueId);

    /// <summary>The Arv as it would be at the level that the total reaches.</summary>
    ArvParameter GetArvParamDataOfExp(ArvParameter before, int exp);

    /// <summary>The last overlimit step of the rarity.</summary>
    int GetMaxOverLimit(int rarity);

    /// <summary>The coins that feeding one such item to an Arv takes.</summary>
    int GetEnhanceItemCost(ConsumptionItemIconData data);
}

public partial interface ISceneCardGrowingRepository : IGrowingExpTable
{
    int GetCurrentExp(long uniqueId);

    int GetMaxExp(long uniqueId);

    /// <summary>The card as it would be at the level that the total reaches.</summary>
    ScenecardParameter GetSceneCardParamDataOfExp(ScenecardParameter before, int exp, int rarity);
}

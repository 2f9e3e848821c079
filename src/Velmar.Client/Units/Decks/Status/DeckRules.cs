using Velmar.Database;

namespace Velmar.Decks;

/// <summary>The page of a side menu.</summary>
public enum SideViewType
{
    Status,
    Active,
    Passive,
    SetSkill,
}

/// <summary>A link level with its maximum, published anew with each rebuild of a slot's summary.</summary>
public sealed class LinkLevelModel(int level, int max) : IDisposable
{
    public int Level { get; } = level;

    public int Max { get; } = max;

    public void Dispose() { }
}

/// <summary>What the status panels look up in the master data.</summary>
static class DeckRules
{
    public static int LinkLevelMax => Define("link_system_level_max");

    public static AptitudeCalculator Aptitudes => new(Define("technique_correction_threshold"));

    public static string NameOf(AptitudeRank rank) =>
        GetText<ArvDifficultyRankText>(
            DatabaseManager.Instance.ArvDifficultyRankMasterTable.FindByDifficultyRank((int)rank).DifficultyRankNameKey
        );

    static int Define(string key) => DatabaseManager.Instance.ArvDefineMasterTable.FindByDefineKey(key).Value;
}

using Velmar.Campaigns;

namespace Velmar;

/// <summary>The frame and background of each rarity of item.</summary>
public sealed class ItemRarityBundle(params IEnumerable<ItemRarityBundle.RarityBundleData> bundles)
{
    readonly RarityBundleData[] bundles = [.. bundles];

    public RarityBundleData GetBundleData(int rarity) => bundles.First(entry => entry.Rarity == rarity);

    public sealed record RarityBundleData(int Rarity, Sprite Frame, Sprite Background);
}

public sealed record RewardBundleEntry(
    RewardBundle.ERewardGroupType Type,
    Sprite TabSprite,
    string TabTextKey,
    Color BgColor
);

/// <summary>The heading of each group in a list of a quest's rewards.</summary>
public sealed class RewardBundle(params IEnumerable<RewardBundleEntry> data)
{
    readonly RewardBundleEntry[] data = [.. data];

    public enum ERewardGroupType
    {
        TreasureB = 1,
        TreasureA = 2,
        TreasureS = 3,
        TreasureSS = 4,
        Mission = 10,
    }

    public (Sprite TabSprite, string TabTextKey, Color BgColor) GetByType(ERewardGroupType type) =>
        data.FirstOrDefault(entry => entry.Type == type) is { } entry
            ? (entry.TabSprite, entry.TabTextKey, entry.BgColor)
            : throw new Exception($"No entry for type: {type}");
}

/// <summary>The grade that an offered scene card will have: ten times the grade, and one more for "or better".</summary>
public enum ScenecardLotEvaluationsType
{
    None = -1,
    Random = 0,
    Ratio1 = 10,
    Ratio2 = 20,
    Ratio2EqualGreater = 21,
    Ratio3 = 30,
    Ratio3EqualGreater = 31,
    Ratio4 = 40,
    Ratio4EqualGreater = 41,
    Ratio5 = 50,
}

public sealed class ScenecardLotEvalutionBundle(params IReadOnlyList<ScenecardLotEvalutionBundle.Entry> data)
{
    public Entry FindByType(ScenecardLotEvaluationsType type) => data.First(entry => entry.Type == type);

    public sealed record Entry(ScenecardLotEvaluationsType Type, Sprite Sprite);
}

public sealed record BossBattleQuestCategoryBundleData(
    int Difficulty,
    Color StarLabelColor,
    Sprite ArvBackImage,
    Color ArvLineColor
);

public sealed class BossBattleQuestCategoryBundle(params IEnumerable<BossBattleQuestCategoryBundleData> data)
{
    readonly BossBattleQuestCategoryBundleData[] data = [.. data];

    public BossBattleQuestCategoryBundleData GetBundleData(int difficulty) =>
        data.First(entry => entry.Difficulty == difficulty);
}

/// <summary>The label of each feature that campaigns apply to, and the icon of each thing that they improve.</summary>
public sealed class CampaignBundle(
    IReadOnlyList<CampaignBundle.FeatureTypeLabelData> data,
    IReadOnlyList<CampaignBundle.TargetTypeData> targetTypeData
)
{
    /// <summary>The first label that covers all of the features.</summary>
    public FeatureTypeLabelData GetBundleData(CampaignType type) => data.First(entry => entry.Type.HasFlag(type));

    public TargetTypeData GetTargetTypeData(CampaignTargetType type) =>
        targetTypeData.First(entry => entry.Type == type);

    public sealed record FeatureTypeLabelData(CampaignType Type, Sprite LabelBg);

    public sealed record TargetTypeData(string Name, CampaignTargetType Type, Sprite Icon);
}

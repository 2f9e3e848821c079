namespace Velmar.Rules;

/// <summary>
/// How many battles a category of enhance quests allows a day. The game shows the limit by the same rule by which the
/// server counts it.
/// </summary>
public static class EnhanceQuestLimits
{
    /// <summary>The master's feature id of the enhance quests.</summary>
    public const int FeatureId = 1002;

    /// <summary>The master's target type code of an effect on a category's daily limit.</summary>
    public const int LimitTargetType = 11;

    /// <summary>
    /// The category's own limit, changed by the first limit effect of the first running enhance-quest campaign,
    /// truncated toward zero; a later campaign never counts, even when the first has no limit effect.
    /// </summary>
    public static int DayLimit(IMasterTables master, int categoryId, DateTime now)
    {
        var limit = master.EnhanceQuestCategoryMasterTable.FindByCategoryId(categoryId).DayLimitCount;
        var campaign = master
            .CampaignParamMasterTable.All.OrderBy(row => row.CampaignId)
            .FirstOrDefault(row => row.FeatureId == FeatureId && CampaignRules.IsRunning(row, now));
        if (campaign is null)
            return limit;
        var effect = CampaignRules
            .EffectsOf(master, campaign)
            .FirstOrDefault(effect => effect.TargetType == LimitTargetType);
        return effect is null ? limit : (int)CampaignRules.Calculate(effect.CalcType, effect.Value, limit);
    }
}

using Velmar.Database.Campaign;

namespace Velmar.Rules;

/// <summary>
/// How a running campaign changes a value. The game and the server both charge stamina by this, so that the cost a
/// player is shown is the cost they pay.
/// </summary>
public static class CampaignRules
{
    /// <summary>The master's feature id of the main quest.</summary>
    public const int MainQuestFeatureId = 1001;

    /// <summary>The master's target type code of an effect on the stamina cost.</summary>
    public const int StaminaTargetType = 3;

    /// <summary>The arithmetic of an effect, in single precision as the master's values are meant.</summary>
    /// <param name="calcType">1 adds, 2 subtracts down to 0, 3 takes a percentage, 4 puts the value in place.</param>
    public static float Calculate(int calcType, float value, float input) =>
        calcType switch
        {
            1 => input + value,
            2 => input - value is var rest && rest > 0 ? rest : 0,
            3 => value / 100 * input,
            4 => value,
            _ => input,
        };

    /// <summary>Both ends count; a campaign that lacks either time never runs.</summary>
    public static bool IsRunning(CampaignParamMaster campaign, DateTime now) =>
        campaign is { OpenAt.Length: > 0, CloseAt.Length: > 0 }
        && Timestamps.Parse(campaign.OpenAt) <= now
        && now <= Timestamps.Parse(campaign.CloseAt);

    /// <summary>A campaign's effects, in the order of the effect table.</summary>
    public static IEnumerable<CampaignEffectMaster> EffectsOf(IMasterTables master, CampaignParamMaster campaign) =>
        master.CampaignEffectMasterTable.All.Where(effect => effect.CampaignEffectId == campaign.CampaignEffectId);

    /// <summary>
    /// The effects that change the stamina cost of a quest of a feature, first to last: those of the running campaigns
    /// of that feature whose first effect is on stamina, aimed at every quest (0) or at this one.
    /// </summary>
    public static IEnumerable<CampaignEffectMaster> StaminaEffects(
        IMasterTables master,
        int featureId,
        int questId,
        DateTime now
    ) =>
        from campaign in master.CampaignParamMasterTable.All
        where campaign.FeatureId == featureId && IsRunning(campaign, now)
        let effects = EffectsOf(master, campaign).ToList()
        where effects is [{ TargetType: StaminaTargetType }, ..]
        from effect in effects
        where effect.TargetId == 0 || effect.TargetId == questId
        select effect;

    /// <summary>What a battle costs after the first effect that applies, truncated toward zero.</summary>
    public static int StaminaCost(IMasterTables master, int featureId, int questId, int lostStamina, DateTime now) =>
        StaminaEffects(master, featureId, questId, now).FirstOrDefault() is { } effect
            ? (int)Calculate(effect.CalcType, effect.Value, lostStamina)
            : lostStamina;
}

using Velmar.Database.Quest;
using Velmar.Database.Texts.Campaigns;

namespace Velmar.Database.Campaign;

/// <summary>A change to one feature for a period, both ends of which count.</summary>
[Master]
public sealed partial class CampaignParamMaster(
    [Key] int campaignId,
    [NamesNothing("a FeatureId: the kind of quest or shop that it changes")] int featureId,
    string openAt,
    string closeAt,
    [References<CampaignEffectMaster>(IsRequired = true)] int campaignEffectId
)
{
    public void Validate(RecordValidator<CampaignParamMaster> validator)
    {
        validator.CheckCondition(IsPeriod(OpenAt, CloseAt));
        validator.CheckExists<CampaignParamTextMaster>($"CampaignTitle_{CampaignId}");
        validator.CheckExists<CampaignParamTextMaster>($"CampaignDetail_{CampaignId}");
    }

    static bool IsPeriod(string openAt, string closeAt) =>
        DateTime.TryParse(openAt, out var open) && DateTime.TryParse(closeAt, out var close) && open < close;
}

/// <summary>One effect of a campaign.</summary>
/// <param name="targetId">The one quest that it applies to, or 0 for all.</param>
/// <param name="targetType">What it changes.</param>
/// <param name="calcType">1 adds the value, 2 subtracts it, 3 takes it as a percentage, 4 puts it in place.</param>
[Master]
public sealed partial class CampaignEffectMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int campaignEffectId,
    [Key, Validated("a quest of any mode, or 0 for all")] int targetId,
    int targetType,
    int value,
    int calcType
)
{
    public void Validate(RecordValidator<CampaignEffectMaster> validator) =>
        validator.CheckCondition(CalcType is >= 1 and <= 4);

    /// <summary>The sample world's campaigns name quests that exist.</summary>
    public void Advise(RecordValidator<CampaignEffectMaster> validator)
    {
        if (TargetId != 0)
            validator.CheckQuest(TargetId, nameof(TargetId));
    }
}

using Velmar.Database.Campaign;

namespace Velmar.Campaigns;

/// <summary>One campaign of the tables, with its effects.</summary>
public sealed class CampaignData(CampaignParamMaster row, IReadOnlyList<CampaignEffect> effects)
{
    const string TitleKey = "CampaignTitle_{0}";
    const string DetailKey = "CampaignDetail_{0}";

    public int CampaignId => row.CampaignId;

    public int FeatureId => row.FeatureId;

    public int CampaignEffectId => row.CampaignEffectId;

    public CampaignType CampaignType { get; } = CampaignUtility.ConvertToCampaignType(row.FeatureId);

    /// <summary>What its first effect changes, which is what the whole campaign counts as.</summary>
    public CampaignTargetType FeatureType { get; } =
        effects.Count > 0 ? effects[0].GetTargetType() : CampaignTargetType.None;

    public string Title { get; } = GetText<CampaignParamText>(string.Format(TitleKey, row.CampaignId));

    public string Detail { get; } = GetText<CampaignParamText>(string.Format(DetailKey, row.CampaignId));

    public DateTime? OpenAt { get; } = Parse(row.OpenAt);

    public DateTime? CloseAt { get; } = Parse(row.CloseAt);

    public IReadOnlyList<CampaignEffect> EffectDataList => effects;

    public CampaignType GetFeatureType() => CampaignType;

    /// <summary>The largest span for a campaign that never closes.</summary>
    public TimeSpan RemainingDateTime() =>
        CloseAt is { } close ? close - ServerInfo.Instance.NowTime.CurrentValue : TimeSpan.MaxValue;

    /// <summary>Both ends count.</summary>
    public bool IsOnGoing(DateTime now) => OpenAt <= now && now <= CloseAt;

    static DateTime? Parse(string? text) => string.IsNullOrEmpty(text) ? null : Timestamps.Parse(text);
}

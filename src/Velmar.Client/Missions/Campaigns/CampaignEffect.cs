using Velmar.Rules;

namespace Velmar.Campaigns;

/// <summary>One change that a campaign makes.</summary>
public sealed class CampaignEffect
{
    readonly int effectId;
    readonly Dictionary<CalcType, Func<float, float>> functionDic;

    public CampaignEffect(
        int campaignId,
        int effectId,
        int targetType,
        int targetId,
        CalcType calcType,
        float calcValue
    )
    {
        (CampaignId, this.effectId, TargetType, TargetId, CalcType, CalcValue) = (
            campaignId,
            effectId,
            targetType,
            targetId,
            calcType,
            calcValue
        );
        functionDic = Enum.GetValues<CalcType>()
            .ToDictionary(
                type => type,
                type => (Func<float, float>)(input => CampaignRules.Calculate((int)type, CalcValue, input))
            );
    }

    public int CampaignId { get; }

    /// <summary>The table's code; see <see cref="GetTargetType"/>.</summary>
    public int TargetType { get; }

    /// <summary>0 for every target; otherwise one, such as a quest.</summary>
    public int TargetId { get; }

    public CalcType CalcType { get; }

    public float CalcValue { get; }

    public CampaignTargetType GetTargetType() => CampaignUtility.ConvertToFeatureTargetType(TargetType);

    /// <summary>An effect of a kind that the game does not know leaves the value as it is.</summary>
    public float Calculate(float value) =>
        functionDic.TryGetValue(CalcType, out var function) ? function(value) : value;

    public override string ToString() => $"campaign {CampaignId} effect {effectId} on {TargetId}";
}

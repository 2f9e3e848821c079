/*
 * Numbers the improvements from 0, apart from the tables' own target codes, so None has to be -1.
 */
namespace Velmar.Campaigns;

/// <summary>What a campaign improves.</summary>
public enum CampaignTargetType
{
    None = -1,
    RewardCoin = 0,
    RewardRate = 1,
    Stamina = 2,
    ArvExp = 3,
    ArvEnhance = 4,
    PilotExp = 5,
    PilotEnhance = 6,
    ScenecardEnhance = 7,
    EnhanceQuestLimitCount = 8,
}

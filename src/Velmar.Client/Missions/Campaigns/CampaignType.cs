/*
 * Gives each feature one bit, so that masks can group them: Quest is 2 + 4 + 8 = 14.
 */
namespace Velmar.Campaigns;

/// <summary>What a campaign applies to.</summary>
[Flags]
public enum CampaignType
{
    /// <summary>
    /// Sets every bit, so a campaign of this type fits no narrower mask such as Quest.
    /// </summary>
    None = -1,
    MainQuest = 2,
    EnhanceQuest = 4,
    BossQuest = 8,
    ArvEnhance = 16,
    PilotEnhance = 32,
    ScenecardEnhance = 64,
    Dungeon = 256,
    Pvp = 512,
    Quest = MainQuest | EnhanceQuest | BossQuest,
    UnitGrowing = ArvEnhance | PilotEnhance | ScenecardEnhance,
    All = Quest | UnitGrowing | Dungeon | Pvp,
}

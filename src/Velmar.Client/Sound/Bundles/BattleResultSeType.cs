/*
 * Holds the result screen's cue names as constants, so that several events can share one sound
 * under names of their own.
 */
namespace Velmar.Sounds;

/// <summary>The cues of the battle's result screen.</summary>
public static class BattleResultSeType
{
    public const string PilotLevelUp = "SeBattleResult_PilotLevelUp_Next";
    public const string PilotLevelMax = "SeBattleResult_PilotLevelUp_Max";
    public const string MissionLampRed = "SeBattleResult_MissionComplete_RedLamp";
    public const string MissionLampGreen = "SeBattleResult_MissionComplete_GreenLamp";
    public const string MissionReward = "SeBattleResult_MissionComplete_Reward";
    public const string OpenBoxCommon = "SeBattleResult_TreasureChest_Normal";
    /// <summary>
    /// Bronze and silver boxes take the common box's cue, so a new value for OpenBoxCommon changes
    /// all three.
    /// </summary>
    public const string OpenBoxBronze = OpenBoxCommon;
    public const string OpenBoxSilver = OpenBoxCommon;
    public const string OpenBoxGold = "SeBattleResult_TreasureChest_Gold";
    public const string OpenBoxRainbow = "SeBattleResult_TreasureChest_Rainbow";
    /// <summary>
    /// A cue of the SeCommon family, unlike the others here, which begin with SeBattleResult.
    /// </summary>
    public const string FirstReward = "SeCommon_PlayingBonus_Stamp";
}

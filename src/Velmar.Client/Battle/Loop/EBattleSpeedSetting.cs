namespace Velmar.Battles;

/// <summary>The player's choice of battle speed; stored as its number.</summary>
public enum EBattleSpeedSetting
{
    Default = 1,
    Fast = 2,
    VeryFast = 3,
}

namespace Velmar.Battles;

/// <summary>What kind of battle a scene plays. In PvP both sides are player units in every respect.</summary>
public enum EBattleSceneType
{
    Normal = 0,
    Share = 1,
    Story = 2,
    Pvp = 3,
}

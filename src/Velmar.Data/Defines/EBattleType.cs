namespace Velmar;

/// <summary>The role of an Arv, a pilot or a scene card.</summary>
public enum EBattleType
{
    ShortRange = 1,
    LongRange = 2,
    Support = 3,
    AllRounder = 4,
}

/*
 * Holds a limit and two enums that start at 1, so a default 0 matches no member.
 */
namespace Velmar.Defines;

/// <summary>The limits of weapons.</summary>
public static class WeaponDefines
{
    public const int WeaponRandomSkillHaveMax = 6;
}

public enum WeaponStatusUpType
{
    FixedValue = 1,
    Percentage,
}

public enum SlotTyp
{
    OneSlot = 1,
    TwoSlot,
    ThreeSlot,
    FourSlot,
}

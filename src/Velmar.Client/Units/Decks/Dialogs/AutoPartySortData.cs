/*
 * Holds the choices for automatic deck building as one mutable object whose fields are marked for
 * storage. Values come in through the primary constructor or its defaults, are read through the
 * properties and replaced one at a time by the setters. No setter checks its value or notifies
 * anyone.
 */
namespace Velmar.Dialogs;

/// <summary>The player's wishes for a deck that is built for them. While it is remembered, it holds toggle positions.</summary>
public sealed class AutoPartySortData(
    int attribute,
    int battleType,
    bool scenecardEquip,
    bool usedScenecardEquip,
    UnitSortParameterType parameterType,
    int[] exclusionTypes,
    bool isAppropriateWeapon
)
{
    /// <summary>
    /// Inside an initializer the name on the right is the constructor parameter; in the members
    /// below it is the field. So the setters change what the properties return.
    /// </summary>
    [Stored]
    int attribute = attribute;

    [Stored]
    int battleType = battleType;

    [Stored]
    bool scenecardEquip = scenecardEquip;

    [Stored]
    bool usedScenecardEquip = usedScenecardEquip;

    [Stored]
    UnitSortParameterType parameterType = parameterType;

    [Stored]
    int[] exclusionTypes = exclusionTypes;

    [Stored]
    bool isAppropriateWeapon = isAppropriateWeapon;

    /// <summary>
    /// The choices in force when none are given.
    /// </summary>
    public AutoPartySortData()
        : this(1, 0, true, true, UnitSortParameterType.CombatPower, [1, 2], true) { }

    public int Attribute => attribute;

    public int BattleType => battleType;

    public bool ScenecardEquip => scenecardEquip;

    /// <summary>Whether cards may be taken from other pilots.</summary>
    public bool UsedScenecardEquip => usedScenecardEquip;

    public UnitSortParameterType ParameterType => parameterType;

    public int[] ExclusionTypes => exclusionTypes;

    public bool IsAppropriateWeapon => isAppropriateWeapon;

    public void SetAttributes(int value) => attribute = value;

    public void SetBattleType(int value) => battleType = value;

    public void SetScenecardEquip(bool value) => scenecardEquip = value;

    public void SetUsedScenecardEquip(bool value) => usedScenecardEquip = value;

    public void SetParameterType(UnitSortParameterType value) => parameterType = value;

    /// <summary>
    /// Keeps the caller's array itself, and ExclusionTypes hands out that same array, so a change
    /// to an element shows on both sides.
    /// </summary>
    public void SetExclusionTypes(int[] value) => exclusionTypes = value;

    public void SetAppropriateWeapon(bool value) => isAppropriateWeapon = value;
}

/// <summary>One slot of a deck that has been built.</summary>
public sealed record AutoPartyUnitIdData(long ArvUniqueId, int PilotId);

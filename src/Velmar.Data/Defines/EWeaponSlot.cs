namespace Velmar.Battles;

/// <summary>Where a unit carries the weapon of a command.</summary>
public enum EWeaponSlot
{
    Default = 1,
    Main = 2,
    Sub = 3,
}

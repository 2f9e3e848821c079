/*
 * Numbers the weapon categories and tells the ranged ones from the rest.
 */
namespace Velmar.Defines;

/// <summary>A weapon category.</summary>
public enum WeaponType
{
    Mace = 1,
    TwinSword = 2,
    Sword = 3,
    Rifle = 4,
    MachineGun = 5,
    Bazooka = 6,
}

/// <summary>Classifies weapon categories.</summary>
public static class EnumExtensions
{
    /// <summary>
    /// Checks a fixed list, so a category not named here, or an undefined number, gives false.
    /// </summary>
    public static bool IsRangedType(this WeaponType type) =>
        type is WeaponType.Rifle or WeaponType.MachineGun or WeaponType.Bazooka;
}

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

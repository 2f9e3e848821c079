namespace Velmar.Battles;

/// <summary>The kind of damage that a weapon category deals.</summary>
public enum EWeaponAttribute
{
    None = 0,
    Blow = 1,
    Slash = 2,
    Shoot = 3,
    Bomb = 4,
    Beam = 5,
}

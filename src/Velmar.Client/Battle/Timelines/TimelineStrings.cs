namespace Velmar.Timelines;

/// <summary>The names by which timelines, binders and models find one another.</summary>
public static partial class TimelineStrings
{
    public static string AttachPointName(EWeaponPosition position) =>
        position switch
        {
            EWeaponPosition.L1 => "L_Weapon_Attach_01",
            EWeaponPosition.L2 => "L_Weapon_Attach_02",
            EWeaponPosition.R1 => "R_Weapon_Attach_01",
            EWeaponPosition.R2 => "R_Weapon_Attach_02",
            _ => throw new ArgumentOutOfRangeException(nameof(position), position, null),
        };
}

namespace Velmar.Battles;

/// <summary>A unit's answer for one command: which skill stands behind it, and with what weapon.</summary>
public readonly record struct SkillData(
    ECommandSkillType Type,
    int SkillId,
    EWeaponAttribute Attribute,
    WeaponType WeaponType
);

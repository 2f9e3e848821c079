namespace Velmar.Database.Weapon;

/// <summary>The kind of damage that a weapon type deals.</summary>
/// <param name="weaponCategory">A <see cref="Defines.WeaponType"/>.</param>
/// <param name="attribute">An <see cref="Velmar.Battles.EWeaponAttribute"/>.</param>
[Master]
public sealed partial class WeaponCategoryMaster([Key] int weaponCategory, int attribute, string categoryNameKey);

/// <summary>One weapon. Its type, number, rarity and colour name its model.</summary>
[Master]
public sealed partial class WeaponParamMaster(
    [Key] int weaponId,
    string nameKey,
    string descriptionKey,
    int weaponNumber,
    [References<WeaponCategoryMaster>] int weaponType,
    int rarity,
    int color,
    int attackUpType,
    int attackUpValueBase,
    int attackUpValueMax,
    int weaponSkillId,
    int randomSkillGroup,
    int initRandomSkillSlotMin,
    int initRandomSkillSlotMax,
    int salePriceBase
);

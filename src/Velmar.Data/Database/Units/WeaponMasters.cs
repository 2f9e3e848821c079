using Velmar.Database.Skill;
using Velmar.Database.Texts.Weapons;

namespace Velmar.Database.Weapon;

/// <summary>The kind of damage that a weapon type deals.</summary>
/// <param name="weaponCategory">A <see cref="Defines.WeaponType"/>.</param>
/// <param name="attribute">An <see cref="Velmar.Battles.EWeaponAttribute"/>.</param>
[Master]
public sealed partial class WeaponCategoryMaster(
    [Key] int weaponCategory,
    int attribute,
    [References<WeaponCategoryTextMaster>] string categoryNameKey
);

/// <summary>One weapon. Its type, number, rarity and colour name its model.</summary>
[Master]
public sealed partial class WeaponParamMaster(
    [Key] int weaponId,
    [References<WeaponNameTextMaster>] string nameKey,
    [References<WeaponDescriptionTextMaster>] string descriptionKey,
    int weaponNumber,
    [References<WeaponCategoryMaster>(IsRequired = true, Check = "ValidateCategory")] int weaponType,
    int rarity,
    int color,
    int attackUpType,
    int attackUpValueBase,
    int attackUpValueMax,
    [References<CommandSkillMaster>(None = NoRow.Zero)] int weaponSkillId,
    [NamesNothing("read by nothing; always 0")] int randomSkillGroup,
    int initRandomSkillSlotMin,
    int initRandomSkillSlotMax,
    int salePriceBase
);

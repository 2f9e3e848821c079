/*
 * Finds the attribute of a weapon's damage by a chain of master table lookups: an Arv's command
 * leads to a weapon id or straight to a weapon type, an id to its type, and the type to its
 * category's attribute.
 */
using Velmar.Database;

namespace Velmar.Battles;

/// <summary>The kind of damage that a weapon, or a command of an Arv, deals.</summary>
public static class WeaponAttribute
{
    static DatabaseManager Tables => DatabaseManager.Instance;

    public static EWeaponAttribute GetAttribute(int arvId, ECommandSkillType skillType)
    {
        var arv = Tables.ArvParamMasterTable.FindByArvId(arvId);
        // The casts to WeaponType pick the overload that takes a type; a bare number would be
        // looked up as a weapon id.
        return skillType switch
        {
            ECommandSkillType.SkillNormal => GetWeaponAttribute((WeaponType)arv.NormalSkillWeaponType),
            ECommandSkillType.SkillExtra => GetWeaponAttribute((WeaponType)arv.ExtraSkillWeaponType),
            ECommandSkillType.SkillFirst or ECommandSkillType.SkillSupport => GetWeaponAttribute(arv.WeaponId_1),
            ECommandSkillType.SkillSecond => GetWeaponAttribute(arv.WeaponId_2),
            _ => throw new ArgumentOutOfRangeException(nameof(skillType), skillType, null),
        };
    }

    public static EWeaponAttribute GetWeaponAttribute(int weaponId) =>
        GetWeaponAttribute((WeaponType)Tables.WeaponParamMasterTable.FindByWeaponId(weaponId).WeaponType);

    /// <summary>
    /// The enum's number is the category table's key, so its values must match those rows.
    /// </summary>
    public static EWeaponAttribute GetWeaponAttribute(WeaponType type) =>
        (EWeaponAttribute)Tables.WeaponCategoryMasterTable.FindByWeaponCategory((int)type).Attribute;
}

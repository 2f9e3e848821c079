/*
 * Rates how well an attack suits its target and picks the marker that shows it. The attribute
 * rating comes from the attacker's row in the master table, the weapon rating from weakness flags
 * in the target's parameters. One overload merges the two into a combined type, while the marker
 * lookup takes both ratings and reduces them to a signed level, positive for weak and negative for
 * resist.
 */
using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>Rates an attack against its target, by the two units' attributes and by the target's weakness to the weapon.</summary>
public static class BattleCompatibility
{
    public static readonly Color NormalColor = new(1, 1, 1, 1);
    public static readonly Color MostWeakColor = new(1, 0.4f, 0, 1);
    public static readonly Color WeakColor = new(0.9921f, 1, 0.4352f, 1);
    public static readonly Color MostResistColor = new(0.4823f, 0.6862f, 1, 1);
    public static readonly Color ResistColor = new(0.698f, 1, 1, 1);
    public static readonly string NormalName = "target_tap";
    /// <summary>
    /// The suffixes run opposite ways: weak_1 marks the stronger weakness, but resist_1 the milder
    /// resistance.
    /// </summary>
    public static readonly string MostWeakName = "target_tap_weak_1";
    public static readonly string WeakName = "target_tap_weak_2";
    public static readonly string MostResistName = "target_tap_resist_2";
    public static readonly string ResistName = "target_tap_resist_1";
    /// <summary>
    /// ResistLevel and WeakLevel are the levels an attribute rating starts from in the marker
    /// lookup; MostWeak and MostResist are the bounds they are compared with there.
    /// </summary>
    public static readonly int ResistLevel = -1;
    public static readonly int WeakLevel = 2;
    public static readonly int MostWeak = 4;
    public static readonly int Weak = 1;
    public static readonly int MostResist = -2;
    public static readonly int Resist = -1;

    /// <summary>
    /// By attribute. Outside PvP a yellow or purple enemy is resisted by the very attribute that it is strong against.
    /// </summary>
    public static ECompatibilityType GetAttributeCompatibility(
        BattleLocator locator,
        EUnitPosition actingArv,
        EUnitPosition targetArv
    )
    {
        var units = locator.CharacterManager;
        // Both positions must hold a unit; an empty one yields null and the read throws.
        var attack = units.GetArvAtPosition(actingArv)!.Data.Attribute;
        var target = (int)units.GetArvAtPosition(targetArv)!.Data.Attribute;
        var row = DatabaseManager.Instance.ArvAttributeMasterTable.FindByType((int)attack);
        // Has to come before the general rule, which would rate the same match Weak. With no
        // battle data the scene counts as not PvP, so the exception still applies.
        if (
            attack is AttributeType.Yellow or AttributeType.Purple
            && locator.BattleData?.SceneType != EBattleSceneType.Pvp
            && actingArv.IsEnemy()
            && target == row.AdvantageousType
        )
            return ECompatibilityType.Resist;
        // The advantage is tested first, so it wins if a row names one attribute in both columns.
        return target == row.AdvantageousType ? ECompatibilityType.Weak
            : target == row.Disadvantage ? ECompatibilityType.Resist
            : ECompatibilityType.Normal;
    }

    /// <summary>By attribute, with a weakness to the weapon too marked <see cref="ECombinedCompatibilityType.SuperWeak"/>.</summary>
    public static ECombinedCompatibilityType GetAttributeCompatibility(
        BattleLocator locator,
        EUnitPosition actingArv,
        EUnitPosition targetArv,
        EWeaponAttribute attackAttribute
    ) =>
        GetAttributeCompatibility(locator, actingArv, targetArv)
            .CombineWithWeaponCompatibility(GetWeaponCompatibility(locator, attackAttribute, targetArv));

    /// <summary>Weak when the target has the weakness of the weapon's attribute.</summary>
    public static ECompatibilityType GetWeaponCompatibility(
        BattleLocator locator,
        EWeaponAttribute attackAttribute,
        EUnitPosition targetArv
    )
    {
        // Returns before the target is looked up, so an attack without a weapon attribute needs no
        // unit there; the switch below would throw for None.
        if (attackAttribute == EWeaponAttribute.None)
            return ECompatibilityType.Normal;
        var target = locator.CharacterManager.GetArvAtPosition(targetArv)!.Data.Parameters;
        var weak = attackAttribute switch
        {
            EWeaponAttribute.Blow => target.WeakBlow,
            EWeaponAttribute.Slash => target.WeakSlash,
            EWeaponAttribute.Shoot => target.WeakShoot,
            EWeaponAttribute.Bomb => target.WeakBomb,
            EWeaponAttribute.Beam => target.WeakBeam,
            _ => throw new ArgumentOutOfRangeException(nameof(attackAttribute), attackAttribute, null),
        };
        return weak ? ECompatibilityType.Weak : ECompatibilityType.Normal;
    }

    /// <summary>How the target marker shows a compatibility.</summary>
    public static (Color Color, string Name) GetCompatibilityColorAndResourceName(
        ECompatibilityType attributeCompatibility,
        ECompatibilityType weaponCompatibility
    )
    {
        // A weapon weakness only deepens an attribute weakness, from 2 to 4. With a normal or
        // resisted attribute it changes nothing, so the marker stays at level 0 or -1.
        var level = attributeCompatibility switch
        {
            ECompatibilityType.Resist => ResistLevel,
            ECompatibilityType.Weak => WeakLevel + (weaponCompatibility == ECompatibilityType.Weak ? 2 : 0),
            _ => 0,
        };
        // Arm order matters: zero and the negatives are taken first, leaving positives to the last
        // two. Level -1 lies above -2 and gets ResistColor, 2 lies below 4 and gets WeakColor, and
        // 4 falls through to MostWeakColor.
        return level switch
        {
            0 => (NormalColor, NormalName),
            < 0 when level > MostResist => (ResistColor, ResistName),
            < 0 => (MostResistColor, MostResistName),
            _ when level < MostWeak => (WeakColor, WeakName),
            _ => (MostWeakColor, MostWeakName),
        };
    }
}

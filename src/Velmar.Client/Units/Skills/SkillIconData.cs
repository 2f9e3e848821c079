using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Skill;

namespace Velmar.Skills;

/// <summary>The parts of a command skill's icon.</summary>
/// <param name="SpecialSkillSprite">For a skill that deals no damage; it takes the place of weapon and power.</param>
public readonly record struct SkillIconData(
    Sprite? Background,
    Sprite? TargetIcon,
    Sprite[] AddEffectIcons,
    Sprite? Weapon,
    Sprite? Power,
    Sprite? SpecialSkillSprite
)
{
    public static readonly SkillIconData Empty = new(null, null, [], null, null, null);
}

/// <summary>Chooses the parts of a command skill's icon, mostly by the skill's first effect.</summary>
public static class SkillIconDataFactory
{
    static DatabaseManager Tables => DatabaseManager.Instance;

    public static SkillIconData Create(
        SkillIconBundle bundle,
        AttributeType attributeType,
        CommandSkillLinkSystemParamMaster skillLinkSystemParamMaster,
        int hitCount,
        EWeaponAttribute weaponAttribute
    )
    {
        var effect = Tables.CommandSkillEffectMasterTable.FindBySkillEffectId(
            skillLinkSystemParamMaster.SkillEffectId_1
        );
        var special = SpecialSkillSprite(bundle, effect);
        return new(
            special.Background ?? GetBackgroundSprite(bundle, attributeType),
            GetTargetSprite(bundle, (ESkillTargetType)effect.TargetSelectType),
            GetAddEffectSkillSprite(bundle, effect, skillLinkSystemParamMaster.SkillEffectId_2) is { } added
                ? [added]
                : [],
            GetWeaponAttributeSprite(bundle, weaponAttribute),
            GetPowerSprite(bundle, hitCount * effect.CustomizeValue_1),
            special.Icon
        );
    }

    static Sprite? GetBackgroundSprite(SkillIconBundle bundle, AttributeType attribute) =>
        bundle.Backgrounds.FirstOrDefault(entry => entry.AttributeType == attribute)?.Sprite;

    /// <summary>Neither, for a skill that is drawn as an attack.</summary>
    static (Sprite? Icon, Sprite? Background) SpecialSkillSprite(
        SkillIconBundle bundle,
        CommandSkillEffectMaster effect
    )
    {
        var type = (EActiveSkillType)effect.ActiveSkillEffectId;
        if (type == EActiveSkillType.StatusEffect)
        {
            var (icon, color) = bundle.StatusEffectIconBundle.GetData(StatusOf(effect));
            return (icon, bundle.StatusEffectBackgroundBundle.GetSprite(color, isRare: false));
        }
        // A healing or helping skill has no attack to draw: without its own set there is nothing to show for it.
        if (
            type
            is EActiveSkillType.HpRecovery
                or EActiveSkillType.UpRage
                or EActiveSkillType.DebuffRecovery
                or EActiveSkillType.CoolTimeDecrease
        )
        {
            var set = bundle.SpecialSkillIconData.First(entry => entry.SkillType == type);
            return (set.Icon, set.Background);
        }
        return
            bundle.SpecialSkillIconData.FirstOrDefault(entry => entry.SkillType == type) is { } own
            && type < EActiveSkillType.Pursuit
            ? (own.Icon, own.Background)
            : default;
    }

    static Sprite? GetTargetSprite(SkillIconBundle bundle, ESkillTargetType target) =>
        target switch
        {
            ESkillTargetType.AllEnemies or ESkillTargetType.AllPlayers => bundle.TargetAllIcon,
            ESkillTargetType.RandomEnemy or ESkillTargetType.RandomPlayer or ESkillTargetType.RandomPlayersAndEnemies =>
                bundle.TargetRandomIcon,
            ESkillTargetType.SingleEnemy or ESkillTargetType.SinglePlayer => bundle.TargetSoloIcon,
            _ => null,
        };

    static Sprite? GetAddEffectSkillSprite(SkillIconBundle bundle, CommandSkillEffectMaster first, int secondId)
    {
        if (first is { ActiveSkillEffectId: (int)EActiveSkillType.Damage, CustomizeValue_2: >= 1 })
            return bundle.Drain;
        if (secondId == 0)
            return null;
        var second = Tables.CommandSkillEffectMasterTable.FindBySkillEffectId(secondId);
        return (EActiveSkillType)second.ActiveSkillEffectId switch
        {
            EActiveSkillType.StatusEffect => bundle.StatusEffectIconBundle.GetSmallSprite(StatusOf(second)),
            EActiveSkillType.HpRecovery => bundle.HpRecovery,
            EActiveSkillType.UpRage => bundle.Rage,
            EActiveSkillType.DebuffRecovery => bundle.DebuffRecovery,
            EActiveSkillType.CoolTimeDecrease => bundle.CoolTime,
            _ => null,
        };
    }

    static Sprite? GetWeaponAttributeSprite(SkillIconBundle bundle, EWeaponAttribute attribute) =>
        attribute switch
        {
            EWeaponAttribute.Blow => bundle.Blow,
            EWeaponAttribute.Slash => bundle.Slash,
            EWeaponAttribute.Shoot => bundle.Shoot,
            EWeaponAttribute.Bomb => bundle.Bomb,
            _ => null,
        };

    static Sprite GetPowerSprite(SkillIconBundle bundle, int power) =>
        power > bundle.HighValueMax ? bundle.HighestIcon
        : power > bundle.MediumValueMax ? bundle.HighIcon
        : power > bundle.LowValueMax ? bundle.MediumIcon
        : bundle.LowIcon;

    static EUnitStatus StatusOf(CommandSkillEffectMaster effect) =>
        StatusEffectIconBundle.StatusOfEffect(effect.CustomizeValue_1);
}

/*
 * Picks the sprites that make up a command skill's icon from the skill's master rows and a bundle
 * of artwork. SkillIconDataFactory.Create looks up the first effect, rejects kinds that have no
 * look, and then asks one helper for each part. The first effect decides the background, target,
 * power and special sprite, while the second matters just for the small added mark. The result is
 * an immutable SkillIconData, in which a null sprite means that there is nothing to draw for that
 * part.
 */
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Skill;

namespace Velmar.Skills;

/// <summary>The parts of a command skill's icon.</summary>
public readonly record struct SkillIconData
{
    /// <summary>
    /// Use this rather than default, which would leave AddEffectIcons null instead of empty.
    /// </summary>
    public static readonly SkillIconData Empty = new(null, null, [], null, null, null);

    /// <param name="specialSkillSprite">For a skill that deals no damage; it takes the place of weapon and power.</param>
    public SkillIconData(
        Sprite? background,
        Sprite? targetIcon,
        Sprite[] addEffectIcons,
        Sprite? weapon,
        Sprite? power,
        Sprite? specialSkillSprite
    ) =>
        (Background, TargetIcon, AddEffectIcons, Weapon, Power, SpecialSkillSprite) = (
            background,
            targetIcon,
            addEffectIcons,
            weapon,
            power,
            specialSkillSprite
        );

    public Sprite? Background { get; }

    public Sprite? Weapon { get; }

    public Sprite? Power { get; }

    public Sprite? TargetIcon { get; }

    /// <summary>None, or the mark of the skill's second effect.</summary>
    public Sprite[] AddEffectIcons { get; }

    /// <summary>For a skill that deals no damage; it takes the place of weapon and power.</summary>
    public Sprite? SpecialSkillSprite { get; }
}

/// <summary>Chooses the parts of a command skill's icon, mostly by the skill's first effect.</summary>
public static class SkillIconDataFactory
{
    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>
    /// The special sprite does not stop weapon and power from being filled in, so whoever draws the
    /// icon must test SpecialSkillSprite first.
    /// </summary>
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
        // Runs before any sprite is chosen, so an unsupported kind fails with a clear error rather
        // than a half-suitable icon.
        CheckDrawnKind((EActiveSkillType)effect.ActiveSkillEffectId);
        var background = GetBackgroundSprite(bundle, attributeType, effect);
        var target = GetTargetSprite(bundle, (ESkillTargetType)effect.TargetSelectType);
        Sprite[] added = GetAddEffectSkillSprite(bundle, effect, skillLinkSystemParamMaster.SkillEffectId_2) is { } mark
            ? [mark]
            : [];
        var weapon = GetWeaponAttributeSprite(bundle, weaponAttribute);
        // Power is the total over all hits: 3 hits with a value of 50 are graded as 150.
        var power = GetPowerSprite(bundle, hitCount * effect.CustomizeValue_1);
        return new(background, target, added, weapon, power, SpecialSkillSprite(bundle, effect));
    }

    static Sprite? GetBackgroundSprite(SkillIconBundle bundle, AttributeType attribute, CommandSkillEffectMaster effect)
    {
        var type = (EActiveSkillType)effect.ActiveSkillEffectId;
        // A status effect takes its background colour from the status it gives, so it is handled
        // before the special kinds, which have a fixed background, and the attacks, which go by
        // attribute. An attribute that the bundle lacks gives null.
        if (type == EActiveSkillType.StatusEffect)
            return bundle.StatusEffectBackgroundBundle.GetSprite(StatusIconOf(bundle, effect).ColorType, isRare: false);
        return IsSpecial(type)
            ? SpecialSetOf(bundle, type).Background
            : bundle.Backgrounds.FirstOrDefault(entry => entry.AttributeType == attribute)?.Sprite;
    }

    /// <summary>None for a skill that is drawn as an attack.</summary>
    static Sprite? SpecialSkillSprite(SkillIconBundle bundle, CommandSkillEffectMaster effect)
    {
        var type = (EActiveSkillType)effect.ActiveSkillEffectId;
        if (type == EActiveSkillType.StatusEffect)
            return StatusIconOf(bundle, effect).Icon;
        return IsSpecial(type) ? SpecialSetOf(bundle, type).Icon : null;
    }

    /// <summary>A healing or helping skill has no attack to draw: without its own set there is nothing to show for it.</summary>
    static bool IsSpecial(EActiveSkillType type) =>
        type
            is EActiveSkillType.HpRecovery
                or EActiveSkillType.UpRage
                or EActiveSkillType.DebuffRecovery
                or EActiveSkillType.CoolTimeDecrease;

    /// <summary>
    /// First throws when the bundle has no set for the kind, so each kind listed in IsSpecial needs
    /// an entry in SpecialSkillIconData.
    /// </summary>
    static SkillIconBundle.SpecialSkillIconSet SpecialSetOf(SkillIconBundle bundle, EActiveSkillType type) =>
        bundle.SpecialSkillIconData.First(entry => entry.SkillType == type);

    /// <summary>The kinds that an icon has a look for; a skill whose first effect is of any other kind has none.</summary>
    static void CheckDrawnKind(EActiveSkillType type)
    {
        // The two ranges go by the numeric values of the enum, so adding or renumbering a member
        // between their ends changes what is accepted. A kind that passes here but is neither a
        // status effect nor special is drawn as an attack.
        if (
            type
            is not (
                EActiveSkillType.Damage
                or EActiveSkillType.StatusEffect
                or (>= EActiveSkillType.HpRecovery and <= EActiveSkillType.DebuffRecovery)
                or (>= EActiveSkillType.CoolTimeDecrease and <= EActiveSkillType.UpDamageByDeck)
                or EActiveSkillType.FixedSummonSkelk
                or EActiveSkillType.VariableSummonSkelk
            )
        )
            throw new ArgumentOutOfRangeException(nameof(type), type, "A skill icon has no look for this kind.");
    }

    /// <summary>The icon and colour of the status that the effect gives, as a battle would give it.</summary>
    static (Sprite? Icon, SkillIconBackgroundBundle.EColorType ColorType) StatusIconOf(
        SkillIconBundle bundle,
        CommandSkillEffectMaster effect
    )
    {
        // The status is created just to ask which character status it stands for, by which the
        // bundle finds the icon and colour. An id that yields no status throws here.
        var status =
            StatusEffect.Create(effect.CustomizeValue_1, 0, EUnitPosition.Player1, EUnitPosition.Enemy1)
            ?? throw new KeyNotFoundException($"There is no status effect {effect.CustomizeValue_1}.");
        return bundle.StatusEffectIconBundle.GetData(status.CharacterStatus());
    }

    /// <summary>
    /// Targets on either side share an icon, since what counts is whether one, all or random units
    /// are hit. Any other target type has none.
    /// </summary>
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
        // A damaging first effect whose second value is 1 or more gets the drain mark, and this
        // wins over the second effect, which is then not even looked up.
        if (first is { ActiveSkillEffectId: (int)EActiveSkillType.Damage, CustomizeValue_2: >= 1 })
            return bundle.Drain;
        // An id of 0 means that there is no second effect, so it must not reach the table.
        if (secondId == 0)
            return null;
        var second = Tables.CommandSkillEffectMasterTable.FindBySkillEffectId(secondId);
        return (EActiveSkillType)second.ActiveSkillEffectId switch
        {
            EActiveSkillType.StatusEffect => SmallStatusIcon(bundle, second.CustomizeValue_1),
            EActiveSkillType.HpRecovery => bundle.HpRecovery,
            EActiveSkillType.UpRage => bundle.Rage,
            EActiveSkillType.DebuffRecovery => bundle.DebuffRecovery,
            EActiveSkillType.CoolTimeDecrease => bundle.CoolTime,
            _ => null,
        };
    }

    /// <summary>
    /// Takes two lookups: the status effect's row names its definition, and the bundle chooses the
    /// small icon from both rows.
    /// </summary>
    static Sprite? SmallStatusIcon(SkillIconBundle bundle, int statusEffectId)
    {
        var effect = Tables.StatusEffectMasterTable.FindByStatusEffectId(statusEffectId);
        return bundle.GetSmallSkillIcon(
            effect,
            Tables.StatusEffectDefineMasterTable.FindByStatusEffectId(effect.StatusEffectDefineId)
        );
    }

    /// <summary>
    /// An attribute outside these four gives no weapon sprite.
    /// </summary>
    static Sprite? GetWeaponAttributeSprite(SkillIconBundle bundle, EWeaponAttribute attribute) =>
        attribute switch
        {
            EWeaponAttribute.Blow => bundle.Blow,
            EWeaponAttribute.Slash => bundle.Slash,
            EWeaponAttribute.Shoot => bundle.Shoot,
            EWeaponAttribute.Bomb => bundle.Bomb,
            _ => null,
        };

    /// <summary>
    /// The limits are tested from the highest down, so they must rise from low to high, and each
    /// belongs to the grade below it. With limits of 100, 200 and 300, a power of 100 is low, 101
    /// medium, 201 high and 301 highest.
    /// </summary>
    static Sprite GetPowerSprite(SkillIconBundle bundle, int power) =>
        power > bundle.HighValueMax ? bundle.HighestIcon
        : power > bundle.MediumValueMax ? bundle.HighIcon
        : power > bundle.LowValueMax ? bundle.MediumIcon
        : bundle.LowIcon;
}

/*
 * Holds the artwork tables of skills, statuses and passive effects, and turns master table rows
 * into the EUnitStatus that the status icons are found by. StatusEffectIconBundle does that
 * conversion; its look-ups by id read DatabaseManager.Instance, so the master tables have to be
 * there first. PassiveSkillIconBundle hands status-granting effects to it and searches its own
 * list for the rest. A look-up that finds no artwork returns null or a default tuple instead of
 * throwing, so callers must allow for a missing sprite.
 */
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Skill;
using static Velmar.SkillIconBackgroundBundle;

namespace Velmar;

/// <summary>What stands behind the icon of a skill or a status, in each colour.</summary>
public sealed class SkillIconBackgroundBundle(params IEnumerable<ColorData> colorData)
{
    readonly ColorData[] colorData = [.. colorData];

    /// <summary>
    /// The member names are part of sprite names such as skill_plate_Red, so renaming one also
    /// needs a renamed picture.
    /// </summary>
    public enum EColorType
    {
        Red,
        Blue,
        Yellow,
        Green,
        Purple,
    }

    /// <summary>
    /// Null when the colour has no entry; otherwise isRare only chooses between the entry's two
    /// plates.
    /// </summary>
    public Sprite? GetSprite(EColorType type, bool isRare) =>
        colorData.FirstOrDefault(entry => entry.ColorType == type) is { } entry
            ? isRare
                ? entry.RareBackGround
                : entry.BackGround
            : null;

    public sealed record ColorData(EColorType ColorType, Sprite BackGround, Sprite RareBackGround);
}

/// <param name="Icon">Goes on a background of its colour.</param>
/// <param name="SmallIcon">Has that background already.</param>
public sealed record StatusEffectIcon(EUnitStatus Status, Sprite Icon, Sprite SmallIcon, EColorType ColorType);

public sealed class StatusEffectIconBundle(params IEnumerable<StatusEffectIcon> data)
{
    readonly StatusEffectIcon[] data = [.. data];

    public IReadOnlyList<StatusEffectIcon> Data => data;

    /// <summary>What an effect of the master tables counts as on screen.</summary>
    public static EUnitStatus StatusOf(StatusEffectDefineMaster define, int value)
    {
        // EffectType is stored as a number and cast unchecked. Where IsMinusValue holds for the
        // kind and its buff flag, the sign is flipped before ToStatus sees the value: a stored 30
        // goes in as -30.
        var kind = (ESkillType)define.EffectType;
        return kind.ToStatus(StatusEffectCalculator.IsMinusValue(kind, define.IsBuff) ? -value : value);
    }

    public static EUnitStatus StatusOfEffect(int id)
    {
        var effect = DatabaseManager.Instance.StatusEffectMasterTable.FindByStatusEffectId(id);
        return StatusOf(effect.StatusEffectDefineId, effect.StatusEffectValue);
    }

    /// <summary>
    /// Passive effects have a table and ids of their own, so the same number given to
    /// StatusOfEffect reads a different row. From there both take the same path: the row's define
    /// id and value go to StatusOf.
    /// </summary>
    public static EUnitStatus StatusOfPassive(int id)
    {
        var effect = DatabaseManager.Instance.PassiveStatusEffectMasterTable.FindByPassiveStatusEffectId(id);
        return StatusOf(effect.StatusEffectDefineId, effect.StatusEffectValue);
    }

    static EUnitStatus StatusOf(int defineId, int value) =>
        StatusOf(DatabaseManager.Instance.StatusEffectDefineMasterTable.FindByStatusEffectId(defineId), value);

    /// <summary>
    /// For a status without an entry the default tuple holds a null Icon and Red, the enum's zero
    /// value. Test Icon before using the colour, since Red alone does not show that anything was
    /// found.
    /// </summary>
    public (Sprite? Icon, EColorType ColorType) GetData(EUnitStatus status) =>
        Find(status) is { } entry ? (entry.Icon, entry.ColorType) : default;

    public Sprite? GetSmallSprite(EUnitStatus status) => Find(status)?.SmallIcon;

    StatusEffectIcon? Find(EUnitStatus status) => data.FirstOrDefault(entry => entry.Status == status);
}

/// <summary>The icon of each kind of passive effect. One that grants a status shows that status.</summary>
public sealed class PassiveSkillIconBundle(
    StatusEffectIconBundle statusEffectIconBundle,
    params IEnumerable<PassiveSkillIconBundle.PassiveSkillIcon> data
)
{
    readonly PassiveSkillIcon[] data = [.. data];

    public IReadOnlyList<PassiveSkillIcon> Data => data;

    /// <summary>
    /// The type decides what customizeValue means: an id in the status effect table for
    /// StatusEffect, an id in the passive status effect table for PassiveStatus and
    /// PlayerTypeStatusEffect, and nothing for the others, which go by type alone. A type without
    /// an icon gives a null Icon with Red.
    /// </summary>
    public (Sprite? Icon, EColorType ColorType) GetData(EPassiveSkillEffectType type, int customizeValue) =>
        type switch
        {
            EPassiveSkillEffectType.StatusEffect => statusEffectIconBundle.GetData(
                StatusEffectIconBundle.StatusOfEffect(customizeValue)
            ),
            EPassiveSkillEffectType.PassiveStatus or EPassiveSkillEffectType.PlayerTypeStatusEffect =>
                statusEffectIconBundle.GetData(StatusEffectIconBundle.StatusOfPassive(customizeValue)),
            _ => data.FirstOrDefault(entry => entry.PassiveSkillEffectType == type) is { } entry
                ? (entry.Icon, entry.ColorType)
                : default,
        };

    public sealed record PassiveSkillIcon(
        EPassiveSkillEffectType PassiveSkillEffectType,
        Sprite Icon,
        EColorType ColorType
    );
}

/// <summary>The parts that the icon of a command skill is put together from.</summary>
public sealed class SkillIconBundle
{
    /// <summary>A skill's power, in percent over all its hits, gets the next mark once it is above this.</summary>
    public int LowValueMax { get; init; } = 150;

    /// <inheritdoc cref="LowValueMax"/>
    public int MediumValueMax { get; init; } = 250;

    /// <inheritdoc cref="LowValueMax"/>
    public int HighValueMax { get; init; } = 400;

    public required Sprite TargetAllIcon { get; init; }
    public required Sprite TargetRandomIcon { get; init; }
    public required Sprite TargetSoloIcon { get; init; }

    public required Sprite LowIcon { get; init; }
    public required Sprite MediumIcon { get; init; }
    public required Sprite HighIcon { get; init; }
    public required Sprite HighestIcon { get; init; }

    public required Sprite Blow { get; init; }
    public required Sprite Slash { get; init; }
    public required Sprite Shoot { get; init; }
    public required Sprite Bomb { get; init; }

    public required IReadOnlyList<SkillBackground> Backgrounds { get; init; }
    public required IReadOnlyList<SpecialSkillIconSet> SpecialSkillIconData { get; init; }

    /// <summary>The small icon of each status, which a skill's effect shows beside its icon.</summary>
    public IReadOnlyList<StatusEffectIcon> SmallSkillIcon { get; init; } = [];

    public required Sprite Drain { get; init; }
    public required Sprite CoolTime { get; init; }
    public required Sprite Rage { get; init; }
    public required Sprite HpRecovery { get; init; }
    public required Sprite DebuffRecovery { get; init; }

    public required StatusEffectIconBundle StatusEffectIconBundle { get; init; }
    public required SkillIconBackgroundBundle StatusEffectBackgroundBundle { get; init; }

    /// <summary>
    /// Works out the status from the two rows, then reads Icon, not SmallIcon, from SmallSkillIcon.
    /// That list must therefore hold entries whose Icon is already the small picture, as
    /// SpriteTables prepares them. With the default empty list the result is null.
    /// </summary>
    public Sprite? GetSmallSkillIcon(StatusEffectMaster statusEffectMaster, StatusEffectDefineMaster defineMaster)
    {
        var status = StatusEffectIconBundle.StatusOf(defineMaster, statusEffectMaster.StatusEffectValue);
        return SmallSkillIcon.FirstOrDefault(icon => icon.Status == status)?.Icon;
    }

    public sealed record SkillBackground(AttributeType AttributeType, Sprite Sprite);

    /// <summary>The whole icon of a skill that deals no damage.</summary>
    public sealed record SpecialSkillIconSet(EActiveSkillType SkillType, Sprite Icon, Sprite Background);
}

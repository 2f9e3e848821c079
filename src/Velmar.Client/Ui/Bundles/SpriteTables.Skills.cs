/*
 * Fills the skill and status tables from the common atlas, each built on first access and then
 * kept. The tables lean on each other: PassiveSkillIcon and SkillIcon both take the one
 * StatusEffectIcon, and SkillIcon also takes SkillIconBackground, so asking for SkillIcon builds
 * the others it needs. Sprite throws for a missing picture, while Atlases.Common.Find gives null,
 * which is used where a type may have no picture of its own.
 */
using Velmar.Battles;
using static Velmar.EUnitStatus;
using static Velmar.SkillIconBackgroundBundle;
using static Velmar.Ui.Atlases;

namespace Velmar.Ui;

public static partial class SpriteTables
{
    /// <summary>
    /// Each colour needs two pictures, such as skill_plate_Red and skill_plate_Red_rare.
    /// </summary>
    public static SkillIconBackgroundBundle SkillIconBackground =>
        field ??= new(
            Each<EColorType, ColorData>(color =>
                new(color, Sprite($"skill_plate_{color}"), Sprite($"skill_plate_{color}_rare"))
            )
        );

    /// <summary>
    /// None gets no entry, so looking it up yields no icon. Every other status must have both its
    /// picture and the one ending in _s, or the table cannot be built.
    /// </summary>
    public static StatusEffectIconBundle StatusEffectIcon =>
        field ??= new(
            from status in Enum.GetValues<EUnitStatus>()
            where status != None
            select new StatusEffectIcon(
                status,
                Sprite($"status_{status}"),
                Sprite($"status_{status}_s"),
                ColorTypeOf(status)
            )
        );

    /// <summary>
    /// Types without a passive_ picture are left out, and GetData then returns no icon for them
    /// unless it resolves them through a status. The colour rests on the numeric order of the enum:
    /// ArvDifficulty and whatever follows it are red, so a new member's value also picks its
    /// colour.
    /// </summary>
    public static PassiveSkillIconBundle PassiveSkillIcon =>
        field ??= new(
            StatusEffectIcon,
            from type in Enum.GetValues<EPassiveSkillEffectType>()
            let icon = Atlases.Common.Find($"passive_{type}")
            where icon is not null
            select new PassiveSkillIconBundle.PassiveSkillIcon(
                type,
                icon,
                type >= EPassiveSkillEffectType.ArvDifficulty ? EColorType.Red : EColorType.Yellow
            )
        );

    /// <summary>
    /// Special skills are those with a skill_ picture named after their type; the rest are skipped.
    /// HpRecovery and the range from DebuffRecovery to PilotDebuffRecovery get the green plate, so
    /// a member numbered inside that range turns green too. SmallSkillIcon is made of copies with
    /// Icon replaced by SmallIcon, which leaves the entries of StatusEffectIcon as they were.
    /// </summary>
    public static SkillIconBundle SkillIcon =>
        field ??= new()
        {
            TargetAllIcon = Sprite("skill_target_all"),
            TargetRandomIcon = Sprite("skill_target_random"),
            TargetSoloIcon = Sprite("skill_target_solo"),
            LowIcon = Sprite("skill_power_1"),
            MediumIcon = Sprite("skill_power_2"),
            HighIcon = Sprite("skill_power_3"),
            HighestIcon = Sprite("skill_power_4"),
            Blow = Sprite("skill_blow"),
            Slash = Sprite("skill_slash"),
            Shoot = Sprite("skill_shoot"),
            Bomb = Sprite("skill_bomb"),
            Drain = Sprite("status_Drain_s"),
            CoolTime = Sprite("skill_cool_time_s"),
            Rage = Sprite("status_RageIncrease_s"),
            HpRecovery = Sprite("status_HpRecovery_s"),
            DebuffRecovery = Sprite("status_DebuffRecovery_s"),
            Backgrounds =
            [
                .. Each<AttributeType, SkillIconBundle.SkillBackground>(type =>
                    new(type, Sprite($"skill_background_{type:D}"))
                ),
            ],
            SpecialSkillIconData =
            [
                .. from type in Enum.GetValues<EActiveSkillType>()
                let icon = Atlases.Common.Find($"skill_{type}")
                where icon is not null
                let color = type
                    is EActiveSkillType.HpRecovery
                        or (>= EActiveSkillType.DebuffRecovery and <= EActiveSkillType.PilotDebuffRecovery)
                    ? EColorType.Green
                    : EColorType.Yellow
                select new SkillIconBundle.SpecialSkillIconSet(type, icon, Sprite($"skill_plate_{color}")),
            ],
            SmallSkillIcon = [.. StatusEffectIcon.Data.Select(icon => icon with { Icon = icon.SmallIcon })],
            StatusEffectIconBundle = StatusEffectIcon,
            StatusEffectBackgroundBundle = SkillIconBackground,
        };

    /// <summary>Red raises a figure and blue lowers one; green heals; yellow is any other help, and purple any other harm.</summary>
    internal static EColorType ColorTypeOf(EUnitStatus status) =>
        status switch
        {
            <= GetHpRecoveryDown or AvoidanceUp or AvoidanceDown or CounterAttackDamageUp or CounterAttackDamageDown =>
                status.IsBuff() ? EColorType.Red : EColorType.Blue,
            HpRecovery or DebuffRecovery or ContinueHpRecovery or Drain => EColorType.Green,
            DamageInvalid or SkelkSumon or EUnitStatus.Timeline => EColorType.Yellow,
            _ => status.IsBuff() ? EColorType.Yellow : EColorType.Purple,
        };
}

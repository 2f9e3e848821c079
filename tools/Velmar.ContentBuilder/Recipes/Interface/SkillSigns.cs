/*
 * Builds the icons of statuses, passives, active skills and kinds of damage, with the plates,
 * power marks and target plaques that go with them. Drawings is the way in. Tables map a name or
 * enum member to a Sign, and StatusIcons adds an arrow from the status's name and falls back on
 * the kinds of damage when its table has no entry. Sign.Draw lays out the markup for a given side,
 * and Bare or OnPlate turns it into a Drawing. Sprite names are built from enum names, so renaming
 * a member renames its sprite.
 */
using Velmar.Battles;
using Velmar.Ui;
using static Velmar.ContentBuilder.Interface.Emblems;
using static Velmar.ContentBuilder.Interface.Strokes;
using static Velmar.SkillIconBackgroundBundle;

namespace Velmar.ContentBuilder.Interface;

/// <summary>The icons of statuses and skills: an emblem, a smaller one that qualifies it, and an arrow if it has a direction.</summary>
static class SkillSigns
{
    /// <summary>
    /// Bare draws on a square of the large side without a ground, OnPlate on one of the small side
    /// over a coloured plate.
    /// </summary>
    const float Large = 48;
    const float Small = 32;

    /// <summary>By the name of the status, without its "Up" or "Down".</summary>
    static readonly Dictionary<string, Sign> statuses = new()
    {
        ["Attack"] = new(Sword),
        ["Defense"] = new(Shield),
        ["Agility"] = new(Speed),
        ["CriticalChance"] = new(Sights),
        ["CriticalDamageRatio"] = new(Sights, Sword),
        ["CriticalDamage"] = new(Sights, Blast),
        ["Rage"] = new(Bolt),
        ["MaxHp"] = new(Heart),
        ["LinkSystem"] = new(Link),
        ["StatusEffectDebuffHit"] = new(Skull),
        ["StatusEffectDebuffResist"] = new(Shield, Skull),
        ["Damage"] = new(Blast),
        ["DamageResist"] = new(Shield, Blast),
        ["NormalSkillPower"] = new(Sword, Die),
        ["CommandSkillPower"] = new(Sword, Clock),
        ["ExtraSkillPower"] = new(Star),
        ["DamageLimit"] = new(Ceiling),
        ["NonAdvantageAttributeSpecial"] = new(Diamond),
        ["GiveHpRecovery"] = new(Cross),
        ["GetHpRecovery"] = new(Heart, Cross),
        ["DamageHp"] = new(Drop),
        ["HpRecovery"] = new(Cross),
        ["DebuffRecovery"] = new(Sparkle),
        ["RageDecrease"] = new(Bolt, Drop),
        ["NormalAttackSeal"] = new(Barred, Sword),
        ["CommandSkillSeal"] = new(Barred, Clock),
        ["ExtraSkillSeal"] = new(Barred, Star),
        ["LinkSystemSeal"] = new(Barred, Link),
        ["RageSeal"] = new(Barred, Bolt),
        ["HitRateDecrease"] = new(Eye),
        ["CanNotAction"] = new(Barred),
        ["Sleep"] = new(Moon),
        ["TimeBomb"] = new(Bomb, Clock),
        ["HpGuts"] = new(Heart, Shield),
        ["DamageInvalid"] = new(Dome, Barred),
        ["DamageDecrease"] = new(Shield),
        ["ContinueHpRecovery"] = new(Cross, Again),
        ["ContinueRage"] = new(Bolt, Again),
        ["Counterattack"] = new(Return),
        ["Provocation"] = new(Shout),
        ["Cover"] = new(Shield, Pilot),
        ["WeakStatusEffectInvalid"] = new(Skull, Barred),
        ["EnhanceStatusEffectInvalid"] = new(Growth, Barred),
        ["Reflection"] = new(Mirror),
        ["Drop"] = new(Chest),
        ["GameCoin"] = new(Coin),
        ["PlayerExp"] = new(Pilot, Growth),
        ["ArvExp"] = new(Helm, Growth),
        ["ReAction"] = new(Again),
        ["WeakInvalid"] = new(Diamond, Shield),
        ["RowHpPower"] = new(Sword, Drop),
        ["HighHpPower"] = new(Sword, Heart),
        ["ForcedWeakAttack"] = new(Diamond, Sword),
        ["FlameAttack"] = new(Duellist, Sword),
        ["FixedAttack"] = new(Sword, Pin),
        ["FixedDefense"] = new(Shield, Pin),
        ["Avoidance"] = new(Wind),
        ["Fear"] = new(Skull),
        ["Restraint"] = new(Cage),
        ["Fainted"] = new(Spiral),
        ["Drain"] = new(Drop, Cross),
        ["RecoveryInvalid"] = new(Barred, Cross),
        ["DamageWhenRecovery"] = new(Cross, Skull),
        ["CoolTimeSealed"] = new(Clock, Barred),
        ["TurnEndContinueRage"] = new(Bolt, Clock),
        ["DamageBarrier"] = new(Dome),
        ["CounterAttackDamage"] = new(Return, Blast),
        ["AddStatusEffect"] = new(Sword, Skull),
        ["SkelkSumon"] = new(Claw),
        ["Beacon"] = new(Beacon),
        ["Cooperation"] = new(Pair),
        ["FixedDamageHp"] = new(Drop, Pin),
        ["RageIncrease"] = new(Bolt),
        ["Timeline"] = new(Flag),
    };

    /// <summary>
    /// The names serve twice: SignOfDamageKind looks for them, case and all, inside a status's
    /// name, and Drawings lowers them for sprites such as skill_blow. No name may contain another,
    /// or a status could match two kinds.
    /// </summary>
    static readonly (string Name, string Emblem)[] damageKinds =
    [
        ("Blow", Hammer),
        ("Slash", Slash),
        ("Shoot", Bullet),
        ("Bomb", Bomb),
        ("Beam", Beam),
    ];

    /// <summary>
    /// Only the types listed here get a drawing, as Drawings walks the table and not the enum. A
    /// new type therefore needs an entry before it has a passive_ sprite.
    /// </summary>
    static readonly Dictionary<EPassiveSkillEffectType, Sign> passives = new()
    {
        [EPassiveSkillEffectType.CoolTimeRecovery] = new(Clock, Again),
        [EPassiveSkillEffectType.Rage] = new(Bolt),
        [EPassiveSkillEffectType.ReActionByAgility] = new(Again, Speed),
        [EPassiveSkillEffectType.Pursuit] = new(Pierce),
        [EPassiveSkillEffectType.FirstAction] = new(Flag, Speed),
        [EPassiveSkillEffectType.AddStatusConsecutiveHits] = new(Slash, Growth),
        [EPassiveSkillEffectType.CoolTimeDecrease] = new(Clock),
        [EPassiveSkillEffectType.PowerUpDebuffCount] = new(Growth, Skull),
        [EPassiveSkillEffectType.DamageUpDebuff] = new(Blast, Skull),
        [EPassiveSkillEffectType.UpDamageBarrierDurable] = new(Dome),
        [EPassiveSkillEffectType.ParameterUpWhenLowHp] = new(Growth, Drop),
        [EPassiveSkillEffectType.ParameterUpWhenHighHp] = new(Growth, Heart),
        [EPassiveSkillEffectType.PursuitWhenLowHp] = new(Pierce, Drop),
        [EPassiveSkillEffectType.PursuitWhenHighHp] = new(Pierce, Heart),
        [EPassiveSkillEffectType.CriticalRatioUpWhenCommand] = new(Sights, Sword),
        [EPassiveSkillEffectType.CriticalDamageUpWhenCommand] = new(Sights, Blast),
        [EPassiveSkillEffectType.PursuitWhenDebuffTarget] = new(Pierce, Skull),
        [EPassiveSkillEffectType.DamageDecreaseWhenDebuff] = new(Shield, Skull),
        [EPassiveSkillEffectType.AddTurnStatusEffect] = new(Clock, Cross),
        [EPassiveSkillEffectType.DamageUpToType] = new(Blast, Diamond),
        [EPassiveSkillEffectType.ArvDifficulty] = new(Helm),
        [EPassiveSkillEffectType.PilotTechnique] = new(Pilot),
        [EPassiveSkillEffectType.PilotStrength] = new(Shield, Pilot),
        [EPassiveSkillEffectType.PilotAgility] = new(Speed, Pilot),
        [EPassiveSkillEffectType.PilotBlow] = new(Hammer),
        [EPassiveSkillEffectType.PilotSlash] = new(Slash),
        [EPassiveSkillEffectType.PilotShoot] = new(Bullet),
        [EPassiveSkillEffectType.PilotBomb] = new(Bomb),
        [EPassiveSkillEffectType.PilotCriticalRatio] = new(Sights),
        [EPassiveSkillEffectType.ArvHp] = new(Heart),
        [EPassiveSkillEffectType.ArvAttack] = new(Sword),
        [EPassiveSkillEffectType.ArvDefence] = new(Shield),
        [EPassiveSkillEffectType.ArvAgility] = new(Speed),
        [EPassiveSkillEffectType.ArvCriticalDamageRatio] = new(Sights, Blast),
    };

    /// <summary>
    /// The keys become names such as skill_HpRecovery, sharing the skill_ prefix with the damage
    /// kinds, plates, power marks and plaques, so a new key must not repeat one of those names. As
    /// with the passives, a type without an entry gets no drawing.
    /// </summary>
    static readonly Dictionary<EActiveSkillType, Sign> commands = new()
    {
        [EActiveSkillType.HpRecovery] = new(Cross),
        [EActiveSkillType.UpRage] = new(Bolt),
        [EActiveSkillType.DebuffRecovery] = new(Sparkle),
        [EActiveSkillType.ArvDebuffRecovery] = new(Sparkle, Helm),
        [EActiveSkillType.PilotDebuffRecovery] = new(Sparkle, Pilot),
        [EActiveSkillType.BuffDelete] = new(Wind),
        [EActiveSkillType.ArvBuffDelete] = new(Wind, Helm),
        [EActiveSkillType.PilotBuffDelete] = new(Wind, Pilot),
        [EActiveSkillType.CoolTimeDecrease] = new(Clock),
        [EActiveSkillType.FixedSummonSkelk] = new(Claw),
        [EActiveSkillType.VariableSummonSkelk] = new(Claw, Die),
    };

    /// <summary>
    /// The collection is built in full on the call, so a status without a sign throws here and not
    /// during a later enumeration. None is left out because it has no entry and names no kind of
    /// damage, which would make the lookup throw.
    /// </summary>
    public static IEnumerable<Drawing> Drawings() =>
        [
            .. Enum.GetValues<EUnitStatus>().Where(status => status != EUnitStatus.None).SelectMany(StatusIcons),
            .. passives.Select(passive => Bare($"passive_{passive.Key}", passive.Value)),
            .. commands.Select(command => Bare($"skill_{command.Key}", command.Value)),
            .. damageKinds.Select(kind => Bare($"skill_{kind.Name.ToLowerInvariant()}", new(kind.Emblem))),
            .. Enum.GetValues<EColorType>().SelectMany(Plates),
            .. Enumerable.Range(1, 4).Select(PowerMark),
            OnPlate("skill_cool_time_s", new(Clock), EColorType.Yellow),
            CommonAtlas.Plaque("skill_target_all", Fan, Theme.Text),
            CommonAtlas.Plaque("skill_target_random", Die, Theme.Text),
            CommonAtlas.Plaque("skill_target_solo", Bullseye, Theme.Text),
        ];

    /// <summary>
    /// Gives each status two drawings of one sign: a bare status_ icon and a small one ending in
    /// _s, on a plate whose colour comes from SpriteTables.
    /// </summary>
    static Drawing[] StatusIcons(EUnitStatus status)
    {
        var name = $"{status}";
        // Both directions of a status share one table entry. AttackUp loses two letters and
        // AttackDown four, and both look up "Attack"; the ending lives on only as the arrow. A
        // name with neither ending is looked up whole and has no arrow.
        var (kind, arrow) =
            name.EndsWith("Up") ? (name[..^2], Glyphs.ArrowUp)
            : name.EndsWith("Down") ? (name[..^4], Glyphs.ArrowDown)
            : (name, null);
        // The table is asked first, so TimeBomb gets its own sign although its name contains the
        // kind "Bomb". The with expression makes a copy, which keeps the arrow out of the entry
        // that the opposite direction also uses.
        var sign = (statuses.GetValueOrDefault(kind) ?? SignOfDamageKind(kind)) with { Arrow = arrow };
        return [Bare($"status_{name}", sign), OnPlate($"status_{name}_s", sign, SpriteTables.ColorTypeOf(status))];
    }

    /// <summary>Each kind of damage has four statuses: BlowPower, BlowResist, DamageBlow and DamageBlowResist, say.</summary>
    static Sign SignOfDamageKind(string status)
    {
        // Single throws unless exactly one kind occurs in the name. A new status must therefore
        // have an entry in the table or carry the name of one kind.
        var emblem = damageKinds.Single(kind => status.Contains(kind.Name)).Emblem;
        // The name arrives without Up or Down, so the test for "Resist" sees the true ending.
        // BlowResist gives (false, true), a hammer with a shield; DamageBlowResist gives (true,
        // true), a hammer with a dome.
        return (status.StartsWith("Damage"), status.EndsWith("Resist")) switch
        {
            (false, false) => new(emblem),
            (false, true) => new(emblem, Shield),
            (true, false) => new(emblem, Blast),
            (true, true) => new(emblem, Dome),
        };
    }

    /// <summary>
    /// The rare plate keeps the fill of the common one and differs only in its border, which is
    /// amber and 3 wide.
    /// </summary>
    static Drawing[] Plates(EColorType color) =>
        [
            CommonAtlas.Sliced($"skill_plate_{color}", PlateOf(color)),
            CommonAtlas.Sliced(
                $"skill_plate_{color}_rare",
                PlateOf(color) with
                {
                    Border = Theme.Amber,
                    BorderWidth = 3,
                }
            ),
        ];

    static ShapeStyle PlateOf(EColorType type)
    {
        // The enum's numeric value is the index, so the colours must stand in the order of
        // EColorType. Drawings asks for a plate of each colour, and a member valued above 4 would
        // throw here until a fifth index has its colour.
        var color = ((Color[])[Theme.Red, Theme.Blue, Theme.Yellow, Theme.Green, Theme.Purple])[(int)type];
        // The fill runs from 70% of the colour at the top to 40% at the bottom, the rest being
        // ink, so the plate darkens downwards and the pure colour is kept for the border.
        return Surface.Tag(Color.Lerp(Theme.Ink, color, 0.7f)) with
        {
            FillBottom = Color.Lerp(Theme.Ink, color, 0.4f),
            Border = color,
            BorderWidth = Theme.LineWidth,
        };
    }

    /// <summary>
    /// All four pips are drawn and the first ones, up to the level, are amber: level 2 lights pips
    /// 0 and 1. Their centres at 7, 17, 27 and 37 with a size of 11 fill 1.5 to 42.5 of the width
    /// of 44.
    /// </summary>
    static Drawing PowerMark(int level) =>
        new(
            $"skill_power_{level}",
            44,
            14,
            string.Concat(
                Enumerable
                    .Range(0, 4)
                    .Select(pip =>
                        Solid(Glyphs.Diamond, pip < level ? Theme.Amber : Theme.Raised, 7 + 10 * pip, 7, 11, edge: 2.5f)
                    )
            )
        );

    static Drawing Bare(string name, Sign sign) => new(name, Large, Large, sign.Draw(Large));

    /// <summary>
    /// The plate comes first in the markup because SVG paints in order, and the sign has to lie on
    /// top.
    /// </summary>
    static Drawing OnPlate(string name, Sign sign, EColorType color) =>
        new(name, Small, Small, Plate(PlateOf(color), Small, Small) + sign.Draw(Small));

    /// <summary>
    /// Emblem and Qualifier are path data for Lined, while Arrow is a glyph for Solid, which casts
    /// it to Contour.Path. The tables leave Arrow null; StatusIcons sets it.
    /// </summary>
    sealed record Sign(string Emblem, string? Qualifier = null, Contour? Arrow = null)
    {
        /// <summary>
        /// Every measure is a share of the side, so both sizes have the same layout. An emblem
        /// alone is centred at 70% of the side. With company it shrinks to 62% and moves left and
        /// slightly down, which leaves the upper right to the qualifier and the lower right to the
        /// arrow. At 48 the qualifier is centred on about (36.5, 12) and is 17.3 wide.
        /// </summary>
        public string Draw(float side) =>
            (
                Qualifier is null && Arrow is null
                    ? Lined(Emblem, Theme.Text, side / 2, side / 2, side * 0.7f)
                    : Lined(Emblem, Theme.Text, side * 0.42f, side * 0.54f, side * 0.62f)
            )
            + (
                Qualifier is null
                    ? ""
                    : Lined(
                        Qualifier,
                        Color.Lerp(Theme.Amber, Theme.Text, 0.5f),
                        side * 0.76f,
                        side * 0.25f,
                        side * 0.36f
                    )
            )
            + (Arrow is null ? "" : Solid(Arrow, Theme.Text, side * 0.78f, side * 0.72f, side * 0.34f, edge: 2.5f));
    }
}

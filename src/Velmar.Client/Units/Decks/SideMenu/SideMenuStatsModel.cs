using Velmar.Battles;
using Velmar.Units;
using static Velmar.Decks.SideMenuStatRowModel;

namespace Velmar.Decks;

public enum WeaponWeaknessType
{
    WeakBlow,
    WeakSlash,
    WeakShoot,
    WeakBomb,
    WeakBeam,
}

/// <summary>
/// The stats of a slot's Arv, of its pilot and of the two together, against those of a base slot. A part that the base
/// lacks is compared with nothing.
/// </summary>
public sealed class SideMenuStatsModel
{
    const float MaxCriticalRate = 100;

    public Section<DeckArvData> Arv { get; } =
        new(
            new("StatusHP", arv => arv.Hp),
            new("StatusAttack", arv => arv.Attack),
            new("StatusAgility", arv => arv.Agility),
            new("StatusCriticalStrength", arv => arv.CriticalDamageRatio / 100f, StatType.Percent),
            new("StatusTechnique", arv => arv.DifficultyRank, StatType.Special, RankDataOrder.UnitPilot)
        );

    public Section<DeckPilotData> Pilot { get; } =
        new(
            new("StatusStrength", pilot => pilot.Strength),
            new("StatusAgility", pilot => pilot.Agility),
            new("StatusCriticalRatio", pilot => pilot.CriticalHitRatio / 100f, StatType.Percent),
            new("StatusShockSuitability", pilot => pilot.BlowPowerRatio / 100f, StatType.Percent),
            new("StatusSlashSuitability", pilot => pilot.SlashPowerRatio / 100f, StatType.Percent),
            new("StatusShootSuitability", pilot => pilot.ShootPowerRatio / 100f, StatType.Percent),
            new("StatusExplosionSuitability", pilot => pilot.BombPowerRatio / 100f, StatType.Percent),
            new("StatusHandlingAbility", pilot => pilot.Technique, StatType.Special)
        );

    public Section<UnitParameters> Shared { get; } =
        new(
            new("StatusHP", unit => unit.Hp),
            new("StatusAttack", unit => unit.Attack),
            new("StatusAgility", unit => unit.Agility),
            new("StatusCriticalRatio", unit => Math.Min(MaxCriticalRate, unit.CriticalRate / 100f), StatType.Percent),
            new("StatusCriticalStrength", unit => unit.CriticalMultiplier / 100f, StatType.Percent),
            new("StatusBlow", unit => unit.BlowPowerRatio / 100f, StatType.Percent),
            new("StatusSlash", unit => unit.SlashPowerRatio / 100f, StatType.Percent),
            new("StatusShoot", unit => unit.ShootPowerRatio / 100f, StatType.Percent),
            new("StatusBomb", unit => unit.BombPowerRatio / 100f, StatType.Percent)
        );

    /// <summary>By <see cref="WeaponWeaknessType"/>. Empty without an Arv.</summary>
    public IReadOnlyList<bool> WeakPoints { get; private set; } = [];

    public void Update(DeckUnitData slot, bool isBase)
    {
        var (arv, pilot) = (slot.Arv, slot.Pilot);
        Arv.Update(arv is null ? null : slot.ArvData, isBase);
        Pilot.Update(pilot is null ? null : slot.PilotData, isBase);
        Shared.Update(arv is null || pilot is null ? null : InBattle(arv, pilot, slot), isBase);
        WeakPoints = arv is null ? [] : [arv.WeakBlow, arv.WeakSlash, arv.WeakShoot, arv.WeakBomb, arv.WeakBeam];
    }

    /// <summary>With its passive skills, its scene cards and the effects that hold for the whole deck.</summary>
    public static UnitParameters InBattle(ArvParameter arv, PilotParameter pilot, DeckUnitData slot)
    {
        var passives = PassiveUpParameter.Of(slot.PassiveSkillData);
        var unit = UnitParameters.CreateUnit(arv, pilot.EquippedSceneCards, pilot, passives);
        var effects = slot.StatusEffectParameterData;
        return unit with
        {
            Hp = effects.Raise(ESkillType.MaxHp, unit.Hp),
            Attack = effects.Raise(ESkillType.Attack, unit.Attack),
            Agility = effects.Raise(ESkillType.Agility, unit.Agility),
            CriticalRate = effects.Raise(ESkillType.CriticalChance, unit.CriticalRate),
            CriticalMultiplier = effects.Raise(ESkillType.CriticalDamageRatio, unit.CriticalMultiplier),
            BlowPowerRatio = effects.Raise(ESkillType.BlowPower, unit.BlowPowerRatio),
            SlashPowerRatio = effects.Raise(ESkillType.SlashPower, unit.SlashPowerRatio),
            ShootPowerRatio = effects.Raise(ESkillType.ShootPower, unit.ShootPowerRatio),
            BombPowerRatio = effects.Raise(ESkillType.BombPower, unit.BombPowerRatio),
        };
    }

    public sealed record Stat<T>(
        string CaptionKey,
        Func<T, float> Read,
        StatType Type = StatType.Plain,
        RankDataOrder DataOrder = RankDataOrder.PilotUnit
    )
    {
        public SideMenuStatRowModel Row { get; } = new(Type, DataOrder);
    }

    public sealed class Section<T>(params Stat<T>[] stats)
        where T : class
    {
        bool hasBase;

        public IEnumerable<(string CaptionKey, SideMenuStatRowModel Row)> Rows =>
            stats.Select(stat => (stat.CaptionKey, stat.Row));

        public SideMenuStatRowModel this[string captionKey] => stats.First(stat => stat.CaptionKey == captionKey).Row;

        internal void Update(T? source, bool isBase)
        {
            if (isBase)
                hasBase = source is not null;
            foreach (var stat in stats)
                if (source is null)
                    stat.Row.SetUnset();
                else if (isBase || !hasBase)
                    stat.Row.SetOriginal(stat.Read(source));
                else
                    stat.Row.UpdateChangeValue(stat.Read(source));
        }
    }
}

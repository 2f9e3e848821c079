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

    public SideMenuStatsModel()
    {
        Shared = new(
            (HpRow, unit => unit.Hp),
            (AttackRow, unit => unit.Attack),
            (AgilityRow, unit => unit.Agility),
            (CriticalRateRow, unit => Math.Min(MaxCriticalRate, unit.CriticalRate / 100f)),
            (CriticalHitRow, unit => unit.CriticalMultiplier / 100f),
            (BlowPowerRow, unit => unit.BlowPowerRatio / 100f),
            (SlashPowerRow, unit => unit.SlashPowerRatio / 100f),
            (ShootPowerRow, unit => unit.ShootPowerRatio / 100f),
            (BombPowerRow, unit => unit.BombPowerRatio / 100f)
        );
        Arv = new(
            (ArvHpRow, arv => arv.Hp),
            (ArvAttackRow, arv => arv.Attack),
            (ArvAgilityRow, arv => arv.Agility),
            (ArvCriticalRow, arv => arv.CriticalDamageRatio / 100f),
            (ArvRankRow, arv => arv.DifficultyRank)
        );
        Pilot = new(
            (PilotStrength, pilot => pilot.Strength),
            (PilotAgility, pilot => pilot.Agility),
            (PilotCriticalRow, pilot => pilot.CriticalHitRatio / 100f),
            (PilotBlowPowerRow, pilot => pilot.BlowPowerRatio / 100f),
            (PilotSlashPowerRow, pilot => pilot.SlashPowerRatio / 100f),
            (PilotShootPowerRow, pilot => pilot.ShootPowerRatio / 100f),
            (PilotBombPowerRow, pilot => pilot.BombPowerRatio / 100f),
            (PilotTechniqueRow, pilot => pilot.Technique)
        );
    }

    public SideMenuStatRowModel HpRow { get; } = new("StatusHP");
    public SideMenuStatRowModel AttackRow { get; } = new("StatusAttack");
    public SideMenuStatRowModel AgilityRow { get; } = new("StatusAgility");
    public SideMenuStatRowModel CriticalRateRow { get; } = new("StatusCriticalRatio", StatType.percent);
    public SideMenuStatRowModel CriticalHitRow { get; } = new("StatusCriticalStrength", StatType.percent);
    public SideMenuStatRowModel BlowPowerRow { get; } = new("StatusBlow", StatType.percent);
    public SideMenuStatRowModel SlashPowerRow { get; } = new("StatusSlash", StatType.percent);
    public SideMenuStatRowModel ShootPowerRow { get; } = new("StatusShoot", StatType.percent);
    public SideMenuStatRowModel BombPowerRow { get; } = new("StatusBomb", StatType.percent);

    public SideMenuStatRowModel ArvHpRow { get; } = new("StatusHP");
    public SideMenuStatRowModel ArvAttackRow { get; } = new("StatusAttack");
    public SideMenuStatRowModel ArvAgilityRow { get; } = new("StatusAgility");
    public SideMenuStatRowModel ArvCriticalRow { get; } = new("StatusCriticalStrength", StatType.percent);
    public SideMenuStatRowModel ArvRankRow { get; } = new("StatusTechnique", StatType.special, RankDataOrder.unitPilot);

    public SideMenuStatRowModel PilotStrength { get; } = new("StatusStrength");
    public SideMenuStatRowModel PilotAgility { get; } = new("StatusAgility");
    public SideMenuStatRowModel PilotCriticalRow { get; } = new("StatusCriticalRatio", StatType.percent);
    public SideMenuStatRowModel PilotBlowPowerRow { get; } = new("StatusShockSuitability", StatType.percent);
    public SideMenuStatRowModel PilotSlashPowerRow { get; } = new("StatusSlashSuitability", StatType.percent);
    public SideMenuStatRowModel PilotShootPowerRow { get; } = new("StatusShootSuitability", StatType.percent);
    public SideMenuStatRowModel PilotBombPowerRow { get; } = new("StatusExplosionSuitability", StatType.percent);
    public SideMenuStatRowModel PilotTechniqueRow { get; } = new("StatusHandlingAbility", StatType.special);

    /// <summary>The unit's stats in battle: the Arv and the pilot together.</summary>
    public Section<UnitParameters> Shared { get; }

    public Section<DeckArvData> Arv { get; }

    public Section<DeckPilotData> Pilot { get; }

    public bool IsWeakBlow { get; private set; }

    public bool IsWeakSlash { get; private set; }

    public bool IsWeakShoot { get; private set; }

    public bool IsWeakBomb { get; private set; }

    public bool IsWeakBeam { get; private set; }

    /// <summary>The five flags, by <see cref="WeaponWeaknessType"/>.</summary>
    public IReadOnlyList<bool> WeakPoints => [IsWeakBlow, IsWeakSlash, IsWeakShoot, IsWeakBomb, IsWeakBeam];

    /// <summary>No Arv is held whose weaknesses could be shown.</summary>
    public bool ShouldHideWeakPoints { get; private set; }

    public DeckArvData? BaseArvData { get; private set; }

    public DeckArvData? UpdatedArvData { get; private set; }

    public DeckPilotData? BasePilotData { get; private set; }

    public DeckPilotData? UpdatedPilotData { get; private set; }

    public DeckUnitData? BaseData { get; private set; }

    public DeckUnitData? UpdatedData { get; private set; }

    /// <summary>
    /// Compares the slot's Arv with the base once the section has one from a slot that held an Arv; otherwise, and
    /// right after a decision, the slot's Arv becomes the base.
    /// </summary>
    public void UpdateArvData(DeckUnitData updatedData, bool isInitialized, bool isBaseArvSet, bool isAfterDecide)
    {
        var arv = updatedData.Arv is null ? null : updatedData.ArvData;
        var isUpdate = isInitialized && isBaseArvSet && !isAfterDecide;
        if (isUpdate)
            Arv.Compare(UpdatedArvData = arv);
        else
            Arv.Capture(BaseArvData = arv);
        UpdateWeakPoints(isUpdate);
    }

    public void UpdatePilotData(DeckUnitData updatedData, bool isInitialized, bool isBasePilotSet, bool isAfterDecide)
    {
        var pilot = updatedData.Pilot is null ? null : updatedData.PilotData;
        if (isInitialized && isBasePilotSet && !isAfterDecide)
            Pilot.Compare(UpdatedPilotData = pilot);
        else
            Pilot.Capture(BasePilotData = pilot);
    }

    /// <summary>The two together exist only in a slot that holds both: a slot that lacks either leaves them as they are.</summary>
    public void UpdateSharedData(
        DeckUnitData updatedData,
        bool isInitialized,
        bool isBasePilotSet,
        bool isBaseArvSet,
        bool isAfterDecide
    )
    {
        if (updatedData.Arv is not { } arv || updatedData.Pilot is not { } pilot)
            return;
        var unit = InBattle(arv, pilot, updatedData);
        if (isInitialized && isBasePilotSet && isBaseArvSet && !isAfterDecide)
        {
            UpdatedData = updatedData;
            Shared.Compare(unit);
        }
        else
        {
            BaseData = updatedData;
            Shared.Capture(unit);
        }
    }

    public void ZeroOutARVData()
    {
        Arv.SetUnset();
        HideWeakPoints();
    }

    public void ZeroOutPilotData() => Pilot.SetUnset();

    public void ZeroOutSharedData() => Shared.SetUnset();

    /// <summary>While comparing, the weaknesses are the new Arv's; after a capture, the base's unless a new one is held.</summary>
    void UpdateWeakPoints(bool isUpdate)
    {
        var source =
            UpdatedArvData?.HasData == true && BaseArvData?.HasData == true ? UpdatedArvData
            : BaseArvData?.HasData == true && !isUpdate ? BaseArvData
            : null;
        if (source?.Parameter is not { } arv)
        {
            HideWeakPoints();
            return;
        }
        ShouldHideWeakPoints = false;
        (IsWeakBlow, IsWeakSlash, IsWeakShoot, IsWeakBomb, IsWeakBeam) = (
            arv.WeakBlow,
            arv.WeakSlash,
            arv.WeakShoot,
            arv.WeakBomb,
            arv.WeakBeam
        );
    }

    /// <summary>The flags keep their values: nothing shows them while hidden.</summary>
    void HideWeakPoints() => ShouldHideWeakPoints = true;

    /// <summary>With its passive skills, its scene cards and the effects that hold for the whole deck.</summary>
    public static UnitParameters InBattle(ArvParameter arv, PilotParameter pilot, DeckUnitData slot)
    {
        var unit = BeforeDeckEffects(arv, pilot, slot);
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

    /// <summary>With its passive skills and its scene cards, before the effects that hold for the whole deck.</summary>
    public static UnitParameters BeforeDeckEffects(ArvParameter arv, PilotParameter pilot, DeckUnitData slot) =>
        UnitParameters.CreateUnit(arv, pilot.EquippedSceneCards, pilot, PassiveUpParameter.Of(slot.PassiveSkillData));

    public static string GetDefinedText(string key) => GetText<DeckText>(key);

    public sealed class Section<T>(params (SideMenuStatRowModel Row, Func<T, float> Read)[] stats)
        where T : class
    {
        /// <summary>A new base: the differences start again from nothing. Without a source the rows are blank.</summary>
        internal void Capture(T? source)
        {
            foreach (var stat in stats)
                if (source is null)
                    stat.Row.SetUnset();
                else
                    stat.Row.SetOriginal(stat.Read(source));
        }

        internal void Compare(T? source)
        {
            foreach (var stat in stats)
                if (source is null)
                    stat.Row.SetUnset();
                else
                    stat.Row.UpdateChangeValue(stat.Read(source));
        }

        internal void SetUnset()
        {
            foreach (var stat in stats)
                stat.Row.SetUnset();
        }
    }
}

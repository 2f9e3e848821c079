using Velmar.Battles;
using Velmar.Dialogs;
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
    public SideMenuStatsModel()
    {
        Shared = new(
            Read<BattleUnitDetailDialogParameterModel>("StatusHP", unit => unit.MaxHp.RawParameter),
            Read<BattleUnitDetailDialogParameterModel>("StatusAttack", unit => unit.Attack.RawParameter),
            Read<BattleUnitDetailDialogParameterModel>("StatusAgility", unit => unit.Agility.RawParameter),
            Read<BattleUnitDetailDialogParameterModel>(
                "StatusCriticalRatio",
                unit => unit.CriticalRate.RawParameter,
                StatType.percent
            ),
            Read<BattleUnitDetailDialogParameterModel>(
                "StatusCriticalStrength",
                unit => unit.CriticalMultiplier.RawParameter,
                StatType.percent
            ),
            Read<BattleUnitDetailDialogParameterModel>(
                "StatusBlow",
                unit => unit.BlowPowerRatio.RawParameter,
                StatType.percent
            ),
            Read<BattleUnitDetailDialogParameterModel>(
                "StatusSlash",
                unit => unit.SlashPowerRatio.RawParameter,
                StatType.percent
            ),
            Read<BattleUnitDetailDialogParameterModel>(
                "StatusShoot",
                unit => unit.ShootPowerRatio.RawParameter,
                StatType.percent
            ),
            Read<BattleUnitDetailDialogParameterModel>(
                "StatusBomb",
                unit => unit.BombPowerRatio.RawParameter,
                StatType.percent
            )
        );
        Arv = new(
            Read<DeckArvData>("StatusHP", arv => arv.Hp),
            Read<DeckArvData>("StatusAttack", arv => arv.Attack),
            Read<DeckArvData>("StatusAgility", arv => arv.Agility),
            Read<DeckArvData>("StatusCriticalStrength", arv => arv.CriticalDamageRatio / 100f, StatType.percent),
            Read<DeckArvData>("StatusTechnique", arv => arv.DifficultyRank, StatType.special, RankDataOrder.unitPilot)
        );
        Pilot = new(
            Read<DeckPilotData>("StatusStrength", pilot => pilot.Strength),
            Read<DeckPilotData>("StatusAgility", pilot => pilot.Agility),
            Read<DeckPilotData>("StatusCriticalRatio", pilot => pilot.CriticalHitRatio / 100f, StatType.percent),
            Read<DeckPilotData>("StatusShockSuitability", pilot => pilot.BlowPowerRatio / 100f, StatType.percent),
            Read<DeckPilotData>("StatusSlashSuitability", pilot => pilot.SlashPowerRatio / 100f, StatType.percent),
            Read<DeckPilotData>("StatusShootSuitability", pilot => pilot.ShootPowerRatio / 100f, StatType.percent),
            Read<DeckPilotData>("StatusExplosionSuitability", pilot => pilot.BombPowerRatio / 100f, StatType.percent),
            Read<DeckPilotData>("StatusHandlingAbility", pilot => pilot.Technique, StatType.special)
        );
    }

    public SideMenuStatRowModel HpRow => Shared[0];
    public SideMenuStatRowModel AttackRow => Shared[1];
    public SideMenuStatRowModel AgilityRow => Shared[2];
    public SideMenuStatRowModel CriticalRateRow => Shared[3];
    public SideMenuStatRowModel CriticalHitRow => Shared[4];
    public SideMenuStatRowModel BlowPowerRow => Shared[5];
    public SideMenuStatRowModel SlashPowerRow => Shared[6];
    public SideMenuStatRowModel ShootPowerRow => Shared[7];
    public SideMenuStatRowModel BombPowerRow => Shared[8];

    public SideMenuStatRowModel ArvHpRow => Arv[0];
    public SideMenuStatRowModel ArvAttackRow => Arv[1];
    public SideMenuStatRowModel ArvAgilityRow => Arv[2];
    public SideMenuStatRowModel ArvCriticalRow => Arv[3];
    public SideMenuStatRowModel ArvRankRow => Arv[4];

    public SideMenuStatRowModel PilotStrength => Pilot[0];
    public SideMenuStatRowModel PilotAgility => Pilot[1];
    public SideMenuStatRowModel PilotCriticalRow => Pilot[2];
    public SideMenuStatRowModel PilotBlowPowerRow => Pilot[3];
    public SideMenuStatRowModel PilotSlashPowerRow => Pilot[4];
    public SideMenuStatRowModel PilotShootPowerRow => Pilot[5];
    public SideMenuStatRowModel PilotBombPowerRow => Pilot[6];
    public SideMenuStatRowModel PilotTechniqueRow => Pilot[7];

    /// <summary>The unit's stats in battle, as its details give them: the Arv and the pilot together.</summary>
    public Section<BattleUnitDetailDialogParameterModel> Shared { get; }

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
        var arv = updatedData.ArvData;
        var isUpdate = isInitialized && isBaseArvSet && !isAfterDecide;
        if (isUpdate)
            Arv.Compare(UpdatedArvData = arv);
        else
            Arv.Capture((BaseArvData = arv).HasData ? arv : null);
        UpdateWeakPoints(isUpdate);
    }

    public void UpdatePilotData(DeckUnitData updatedData, bool isInitialized, bool isBasePilotSet, bool isAfterDecide)
    {
        var pilot = updatedData.PilotData;
        if (isInitialized && isBasePilotSet && !isAfterDecide)
            Pilot.Compare(UpdatedPilotData = pilot);
        else
            Pilot.Capture((BasePilotData = pilot).HasData ? pilot : null);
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
        if (updatedData.Arv is null || updatedData.Pilot is null)
            return;
        var unit = new BattleUnitDetailDialogParameterModel(updatedData);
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

    /// <summary>With its passive skills and its scene cards, before the effects that hold for the whole deck.</summary>
    public static UnitParameters BeforeDeckEffects(ArvParameter arv, PilotParameter pilot, DeckUnitData slot)
    {
        PassiveUpParameter passive = default;
        passive.AddParameterRange(slot.PassiveSkillData);
        return UnitParameters.CreateUnit(arv, pilot.EquippedSceneCards, pilot, passive);
    }

    public static string GetDefinedText(string key) => GetText<DeckText>(key);

    static Stat<T> Read<T>(
        string captionKey,
        Func<T, float> read,
        StatType type = StatType.plain,
        RankDataOrder order = RankDataOrder.pilotUnit
    ) => new(captionKey, read, type, order);

    /// <summary>One stat of a section: how it is read, and the row of its present base.</summary>
    public sealed class Stat<T>(string captionKey, Func<T, float> read, StatType type, RankDataOrder order)
    {
        /// <summary>Blank until the section first takes a base.</summary>
        public SideMenuStatRowModel Row { get; private set; } = new(GetDefinedText(captionKey), -1, type, order);

        public string CaptionKey => captionKey;

        /// <summary>A new row whose base is the source's value; without a source it is blank.</summary>
        internal void Capture(T? source) =>
            Row = new(GetDefinedText(captionKey), source is null ? -1 : read(source), type, order);

        /// <summary>The present row takes the source's value: an empty half compares with its own values.</summary>
        internal void Compare(T source) => Row.UpdateChangeValue(read(source));
    }

    public sealed class Section<T>(params Stat<T>[] stats)
        where T : class
    {
        public IReadOnlyList<Stat<T>> Stats => stats;

        public SideMenuStatRowModel this[int index] => stats[index].Row;

        /// <summary>A new base: the differences start again from nothing. Without a source the rows are blank.</summary>
        internal void Capture(T? source) => stats.Foreach(stat => stat.Capture(source));

        internal void Compare(T source) => stats.Foreach(stat => stat.Compare(source));

        internal void SetUnset() => stats.Foreach(stat => stat.Row.SetUnset(true));
    }
}

namespace Velmar.Decks;

/// <summary>A slot's combat power, aptitude and link levels, each compared with those of a base slot.</summary>
public sealed class UnitStatusModel
{
    /// <summary>A level or a combat power that there is no unit for.</summary>
    public const int Absent = -1;

    readonly Subject<Unit> changed = new();
    DeckUnitData? baseData;
    int? baseCombatPower;

    public UnitStatusModel(DeckUnitData unitData, AttributeType attributeType, EUnitStatusType statusType)
    {
        (UnitData, UnitStatusType) = (unitData, statusType);
        EditAttributeType = (AttributeType?)unitData.Arv?.AttributeType ?? attributeType;
    }

    public enum StatChange
    {
        negative = -1,
        neutral,
        positive,
    }

    public enum EUnitStatusType
    {
        standard,
        detailed,
        addSuitability,
    }

    /// <summary>Which half holds the unit's link level down.</summary>
    public enum ELinkLevelChangeOrigin
    {
        arv,
        pilot,
        both,
        neither,
    }

    /// <summary>Fires at once, and then after every change of any value.</summary>
    public Observable<Unit> Changed => changed.Prepend(Unit.Default);

    public DeckUnitData UnitData { get; private set; }

    public EUnitStatusType UnitStatusType { get; private set; }

    public AttributeType EditAttributeType { get; private set; }

    public bool IsArvSet => ArvLinkLevel != Absent;

    public bool IsPilotSet => PilotLinkLevel != Absent;

    public long CombatPower { get; private set; }

    /// <summary>Empty unless the slot has both halves.</summary>
    public string AptitudeRank { get; private set; } = "";

    public int ArvLinkLevel { get; private set; } = Absent;

    public int PilotLinkLevel { get; private set; } = Absent;

    public int SharedLinkLevel => Math.Min(ArvLinkLevel, PilotLinkLevel);

    public LinkLevelModel LinkLevelModel => new(Math.Max(0, SharedLinkLevel), DeckRules.LinkLevelMax);

    public ELinkLevelChangeOrigin LevelChangeOrigin => GetChangeOrigin(ArvLinkLevel, PilotLinkLevel);

    public StatChange CombatPowerChange { get; private set; }

    /// <summary>Positive for a better rank.</summary>
    public StatChange AptitudeChange { get; private set; }

    public StatChange LinkLevelChange { get; private set; }

    public static ELinkLevelChangeOrigin GetChangeOrigin(int arvLevel, int pilotLevel) =>
        (arvLevel, pilotLevel) switch
        {
            (Absent, _) or (_, Absent) or (0, 0) => ELinkLevelChangeOrigin.neither,
            _ when arvLevel == pilotLevel => ELinkLevelChangeOrigin.both,
            _ => pilotLevel < arvLevel ? ELinkLevelChangeOrigin.pilot : ELinkLevelChangeOrigin.arv,
        };

    public void AddBaseData(DeckUnitData data) => (baseData, baseCombatPower) = (data, data.CombatPower);

    public void AddBaseCombatPower(int combatPower) => baseCombatPower = combatPower;

    public void Prepare() => UpdateAfterStatus(UnitData);

    /// <summary>Sets the Arv's link level alone; the unit's level and which half limits it follow.</summary>
    public void UpdateArvLinkLevel(int level)
    {
        ArvLinkLevel = level;
        changed.OnNext(Unit.Default);
    }

    public void UpdatePilotLinkLevel(int level)
    {
        PilotLinkLevel = level;
        changed.OnNext(Unit.Default);
    }

    public void ToggleUnitStatusType(EUnitStatusType statusType)
    {
        UnitStatusType = statusType;
        changed.OnNext(Unit.Default);
    }

    public void UpdateAfterStatus(DeckUnitData slot)
    {
        var (arv, pilot) = (slot.Arv, slot.Pilot);
        UnitData = slot;
        EditAttributeType = (AttributeType?)arv?.AttributeType ?? AttributeType.Gray;
        (ArvLinkLevel, PilotLinkLevel) = (arv?.LinkSystemLevel ?? Absent, pilot?.LinkSystemLevel ?? Absent);
        // An emptied slot leaves nothing to compare with: the unit put in it next counts from no power at all.
        if (slot.IsEmpty)
            baseCombatPower = 0;
        var power = slot.IsEmpty ? 0 : slot.CombatPower;
        CombatPower = slot.IsEmpty ? Absent : power;
        if ((baseCombatPower is >= 0 ? baseCombatPower : baseData?.CombatPower) is { } reference)
            CombatPowerChange = SignOf(power - reference);
        var rank = AptitudeOf(slot);
        AptitudeRank = slot.IsValidateSlot ? DeckRules.NameOf(rank) : "";

        var compared = slot.IsValidateSlot && baseData is { IsValidateSlot: true } ? baseData : null;
        AptitudeChange = SignOf(compared is null ? null : AptitudeOf(compared) - rank);
        LinkLevelChange = SignOf(slot.LinkSystemLevel - compared?.LinkSystemLevel);
        changed.OnNext(Unit.Default);
    }

    static StatChange SignOf(int? difference) => (StatChange)Math.Sign(difference ?? 0);

    /// <summary>The panels rank a pilot against the threshold of the master data, not the slot's fixed one.</summary>
    static AptitudeRank AptitudeOf(DeckUnitData slot) =>
        DeckRules.Aptitudes.Calculate(slot.ArvData.DifficultyRank, slot.PilotData.Technique);
}

namespace Velmar.Decks;

/// <summary>A slot's combat power, aptitude and link levels, each compared with those of a base slot.</summary>
[ReadOnlyViews]
public sealed partial class UnitStatusModel
{
    /// <summary>A level or a combat power that there is no unit for.</summary>
    public const int Absent = -1;

    const string NoAptitude = "--";

    /// <summary>The most shown for a unit's link level until the panel is first prepared.</summary>
    const int FirstLinkLevelMax = 3;

    readonly ReactiveProperty<bool> isArvSet = new();
    readonly ReactiveProperty<bool> isPilotSet = new();
    readonly ReactiveProperty<StatChange> combatPowerChange = new();

    /// <summary>Positive for a better rank.</summary>
    readonly ReactiveProperty<StatChange> aptitudeChange = new();
    readonly ReactiveProperty<StatChange> linkLevelChange = new();
    readonly ReactiveProperty<long> combatPower = new();
    readonly ReactiveProperty<int> arvLinkLevel;
    readonly ReactiveProperty<int> pilotLinkLevel;

    /// <summary>The unit's link level: the smaller of the halves' levels, none without both.</summary>
    readonly ReactiveProperty<int> sharedLinkLevel = new(Absent);
    readonly ReactiveProperty<EUnitStatusType> unitStatusType;

    /// <summary>Which half holds the unit's link level down.</summary>
    readonly ReactiveProperty<ELinkLevelChangeOrigin> levelChangeOrigin = new(ELinkLevelChangeOrigin.neither);
    readonly ReactiveProperty<LinkLevelModel> linkLevelModel = new(new(0, FirstLinkLevelMax));

    /// <summary>Empty unless the slot has both halves.</summary>
    readonly ReactiveProperty<string> aptitudeRank = new(NoAptitude);
    readonly ReactiveProperty<DeckUnitData> unitData;
    readonly ReactiveProperty<AttributeType> editAttributeType;
    DeckUnitData? baseData;

    /// <summary>Not given while below 0.</summary>
    int baseCombatPower = Absent;

    public UnitStatusModel(DeckUnitData unitData, AttributeType attributeType, EUnitStatusType statusType)
    {
        unitStatusType = new(statusType);
        editAttributeType = new((AttributeType?)unitData.Arv?.AttributeType ?? attributeType);
        arvLinkLevel = new(unitData.Arv?.LinkSystemLevel ?? Absent);
        pilotLinkLevel = new(unitData.Pilot?.LinkSystemLevel ?? Absent);
        this.unitData = new(unitData);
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

    public static ELinkLevelChangeOrigin GetChangeOrigin(int arvLevel, int pilotLevel) =>
        (arvLevel, pilotLevel) switch
        {
            (Absent, _) or (_, Absent) or (0, 0) => ELinkLevelChangeOrigin.neither,
            _ when arvLevel == pilotLevel => ELinkLevelChangeOrigin.both,
            _ => pilotLevel < arvLevel ? ELinkLevelChangeOrigin.pilot : ELinkLevelChangeOrigin.arv,
        };

    public void AddBaseData(DeckUnitData data) => (baseData, baseCombatPower) = (data, data.CombatPower);

    public void AddBaseCombatPower(int combatPower) => baseCombatPower = combatPower;

    public void Prepare() => UpdateAfterStatus(unitData.Value);

    /// <summary>Sets the Arv's link level alone; the unit's level and which half limits it follow.</summary>
    public void UpdateArvLinkLevel(int level)
    {
        arvLinkLevel.Value = level;
        UpdateSharedLinkLevel();
    }

    public void UpdatePilotLinkLevel(int level)
    {
        pilotLinkLevel.Value = level;
        UpdateSharedLinkLevel();
    }

    public void ToggleUnitStatusType(EUnitStatusType statusType) => unitStatusType.Value = statusType;

    public void UpdateAfterStatus(DeckUnitData slot)
    {
        var (arv, pilot) = (slot.Arv, slot.Pilot);
        unitData.Value = slot;
        (isArvSet.Value, isPilotSet.Value) = (arv is not null, pilot is not null);
        editAttributeType.Value = (AttributeType?)arv?.AttributeType ?? AttributeType.Gray;
        var compared = baseData is { Arv: not null, Pilot: not null } ? baseData : null;
        if (arv is not null && pilot is not null)
        {
            var rank = AptitudeOf(slot);
            aptitudeRank.Value = DeckRules.NameOf(rank);
            if (compared is not null)
                aptitudeChange.Value = SignOf(AptitudeOf(compared) - rank);
            var level = Math.Min(pilot.LinkSystemLevel, arv.LinkSystemLevel);
            linkLevelModel.Value = new(level, DeckRules.LinkLevelMax);
            if (compared is not null)
                linkLevelChange.Value = SignOf(
                    level - Math.Min(compared.Pilot!.LinkSystemLevel, compared.Arv!.LinkSystemLevel)
                );
        }
        else
        {
            aptitudeRank.Value = "";
            linkLevelModel.Value = new(0, DeckRules.LinkLevelMax);
            // A slot without its aptitude or its link level shows no change of them either.
            (aptitudeChange.Value, linkLevelChange.Value) = (StatChange.neutral, StatChange.neutral);
        }

        long power = (arv, pilot) switch
        {
            (not null, not null) => slot.CombatPower,
            (not null, null) => slot.ArvData.CombatPower,
            (null, not null) => slot.PilotData.CombatPower,
            _ => 0,
        };
        combatPower.Value = arv is null && pilot is null ? Absent : power;
        // An emptied slot leaves nothing to compare with: the unit put in it next counts from no power at all.
        if (arv is null && pilot is null)
            baseCombatPower = 0;
        if ((baseCombatPower >= 0 ? baseCombatPower : baseData?.CombatPower) is { } reference)
            combatPowerChange.Value = SignOf((int)(power - reference));

        arvLinkLevel.Value = arv?.LinkSystemLevel ?? Absent;
        pilotLinkLevel.Value = pilot?.LinkSystemLevel ?? Absent;
        UpdateSharedLinkLevel();
    }

    /// <summary>Ends the panels' bindings to this model.</summary>
    public void Destroy()
    {
        foreach (
            var property in new IDisposable[]
            {
                isArvSet,
                isPilotSet,
                combatPowerChange,
                aptitudeChange,
                linkLevelChange,
                combatPower,
                arvLinkLevel,
                pilotLinkLevel,
                sharedLinkLevel,
                unitStatusType,
                levelChangeOrigin,
                linkLevelModel,
                aptitudeRank,
                unitData,
                editAttributeType,
            }
        )
            property.Dispose();
    }

    void UpdateSharedLinkLevel()
    {
        var (arv, pilot) = (arvLinkLevel.Value, pilotLinkLevel.Value);
        sharedLinkLevel.Value = arv == Absent || pilot == Absent ? Absent : Math.Min(arv, pilot);
        levelChangeOrigin.Value = GetChangeOrigin(arv, pilot);
    }

    static StatChange SignOf(int difference) => (StatChange)Math.Sign(difference);

    /// <summary>The panels rank a pilot against the threshold of the master data, not the slot's fixed one.</summary>
    static AptitudeRank AptitudeOf(DeckUnitData slot) =>
        DeckRules.Aptitudes.Calculate(slot.ArvData.DifficultyRank, slot.PilotData.Technique);
}

using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>A snapshot of the unit whose triggers are checked.</summary>
public readonly record struct TriggerData
{
    /// <summary>The HP that the calculations of the running action see.</summary>
    public int CurrentHp { get; init; }

    public int CurrentMaxHp { get; init; }

    /// <summary>The frames of the other units on its side.</summary>
    public IReadOnlyList<int> PlayerFrames { get; init; }

    /// <summary>The pilots' affiliations of the other units on its side, Qorvs not counted.</summary>
    public IReadOnlyList<int> PlayerBelongs { get; init; }

    public IReadOnlyList<StatusEffect> CurrentStatuses { get; init; }

    /// <summary>None outside battle.</summary>
    public EUnitPosition? Position { get; init; }

    /// <summary>A unit in battle. The support position counts with the enemies when sides are compared.</summary>
    public TriggerData(BattleLocator locator, ArvInstanceData arvData)
    {
        var state = arvData.State;
        Position = arvData.Position;
        CurrentHp = state.DamageCalculationHp.Value;
        CurrentMaxHp = state.CurrentMaxHp.CurrentValue;
        CurrentStatuses = [.. state.CurrentStatuses];
        List<int> frames = [];
        List<int> belongs = [];
        foreach (var other in locator.CharacterManager.PlayerAndEnemyArv())
        {
            if (other.Position == arvData.Position || other.Position.IsPlayer() != arvData.Position.IsPlayer())
                continue;
            frames.Add(other.Data.Parameters.FrameId);
            if (!other.Data.IsQorv)
                belongs.Add(other.Data.PilotData().belong);
        }
        (PlayerFrames, PlayerBelongs) = (frames, belongs);
    }

    /// <summary>A deck outside battle: nobody is hurt or has a status, and every unit of the deck counts.</summary>
    public TriggerData(
        IEnumerable<ArvParamMaster> arvParamMasters,
        IEnumerable<CharacterParamMaster> characterParamMasters
    )
    {
        PlayerFrames = [.. arvParamMasters.Select(arv => arv.FrameId)];
        PlayerBelongs = [.. characterParamMasters.Select(character => character.BelongId)];
        CurrentStatuses = [];
    }
}

/// <summary>A snapshot of the unit whose target conditions are checked.</summary>
public readonly record struct TargetConditionsData
{
    /// <summary>A unit was given: without one every condition fails.</summary>
    public bool HasData { get; init; }

    public int FrameId { get; init; }

    /// <summary>-1 for a Qorv.</summary>
    public int Belong { get; init; }

    public int CurrentHp { get; init; }

    public int CurrentMaxHp { get; init; }

    /// <summary>An <see cref="AttributeType"/>, or -1.</summary>
    public int Attribute { get; init; }

    public IReadOnlyList<StatusEffect>? CurrentStatuses { get; init; }

    public bool CheckIsDead { get; init; }

    public EUnitPosition? Position { get; init; }

    /// <summary>The unit that gives the effect.</summary>
    public EUnitPosition? GivePosition { get; init; }

    public TargetConditionsData(ArvInstanceData? arvData, EUnitPosition? givePosition)
    {
        GivePosition = givePosition;
        if (arvData is not { HasData: true } unit)
        {
            (FrameId, Belong, CurrentHp, CurrentMaxHp, Attribute) = (-1, -1, -1, -1, -1);
            return;
        }
        HasData = true;
        FrameId = unit.Data.Parameters.FrameId;
        Belong = unit.Data.IsQorv ? -1 : unit.Data.PilotData().belong;
        CurrentHp = unit.State.DamageCalculationHp.Value;
        CurrentMaxHp = unit.State.CurrentMaxHp.CurrentValue;
        Attribute = (int)unit.Data.Attribute;
        CurrentStatuses = [.. unit.State.CurrentStatuses];
        CheckIsDead = unit.State.CheckIsDead();
        Position = unit.Position;
    }

    /// <summary>A unit of a deck outside battle.</summary>
    public TargetConditionsData(ArvParamMaster? arvParamMaster, CharacterParamMaster? characterParamMaster)
    {
        HasData = true;
        FrameId = arvParamMaster?.FrameId ?? -1;
        Attribute = arvParamMaster?.AttributeType ?? -1;
        Belong = characterParamMaster?.BelongId ?? -1;
        CurrentStatuses = [];
    }
}

using ShaderLib.Graphic;

namespace Velmar.Battles;

/// <summary>
/// A unit at its position: the unit, its model and its live states. The parts of a big enemy have no model of their own:
/// they share the body's controller and special gauge.
/// </summary>
public sealed class ArvInstanceData
{
    /// <summary>A whole unit, with its own model and states.</summary>
    public ArvInstanceData(
        EUnitPosition position,
        IBattleUnit data,
        Node? instanceObject,
        BattleAi? ai,
        BattleVoiceData? voiceData,
        List<string>? usedForceActionName
    )
    {
        Position = position;
        Data = data;
        InstanceObject = instanceObject;
        Ai = ai;
        this.voiceData = voiceData;
        UiTarget = instanceObject?.DeepFind("Head");
        State = new BattleUnitState(data);
        RageState = new BattleUnitRageState(data);
        LinkSystemState = new BattleUnitLinkSystemState(data.Parameters.LinkSystemLevel);
        Controller = data.IsQorv
            ? instanceObject?.Get<QorvBattleController>()
            : instanceObject?.Get<ArvBattleController>();
        UsedForceActionName = usedForceActionName ?? [];
        ArmorBreakController = instanceObject?.FindInChildren<ARVArmorBreakController>(includeInactive: true);
    }

    /// <summary>A part of the big enemy at the parent position, which must be placed.</summary>
    public ArvInstanceData(
        BattleLocator locator,
        EUnitPosition position,
        EUnitPosition parentPosition,
        IBattleUnit data,
        Node? uiTarget
    )
    {
        var parent =
            locator.CharacterManager.GetArvAtPosition(parentPosition)
            ?? throw new InvalidOperationException($"A part needs its body at {parentPosition}.");
        Position = position;
        Data = data;
        Controller = parent.Controller;
        RageState = parent.RageState;
        UiTarget = uiTarget;
        State = new BattleUnitState(data);
    }

    public EUnitPosition Position { get; }

    public IBattleUnit Data { get; }

    /// <summary>None for a part, and for a unit whose model was not loaded.</summary>
    public Node? InstanceObject { get; }

    public BattleControllerBase? Controller { get; }

    /// <summary>Where the HUD anchors to the unit.</summary>
    public Node? UiTarget { get; }

    public BattleUnitState State { get; }

    public BattleUnitRageState RageState { get; }

    public BattleUnitLinkSystemState? LinkSystemState { get; }

    public BattleAi? Ai { get; }

    public readonly BattleVoiceData? voiceData;

    /// <summary>The AI's forced actions that this unit has used.</summary>
    public List<string>? UsedForceActionName { get; }

    public ARVArmorBreakController? ArmorBreakController { get; }

    public bool HasData => Data is not null;

    /// <summary>Plays the pilot's line for a moment; the text of its cut-in, or "". Nobody speaks to choose in auto mode.</summary>
    public string PlayVoice(EUnitPosition arvPosition, BattleLocator locator, EBattleVoice voiceType, float delay) =>
        (voiceType == EBattleVoice.InputCommand && locator.BattleContext?.IsCurrentAutoMode == true)
        || voiceData is null
            ? ""
            : voiceData.PlayVoice(Data.PilotAssetId, arvPosition, locator, voiceType, delay);
}

using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>Creates a named layer.</summary>
sealed class TwoLayerCommand(GraphicObjectModel model) : ScriptCommand("2dLayer")
{
    public override void Prepare(CommandData command) =>
        model.PrepareLayer(
            LayerOf(command),
            command.HasOrder() ? command.GetOrder() : throw command.Error("2dLayer needs an order.")
        );

    public override IEnumerator? Execute(CommandData command)
    {
        model.CreateLayer(LayerOf(command));
        return null;
    }

    static string LayerOf(CommandData command) =>
        command.HasLayer() ? command.GetLayer() : throw command.Error("2dLayer needs a layer.");
}

/// <summary>Fades an object in.</summary>
sealed class TwoShowCommand(GraphicObjectModel model) : ScriptCommand("2dShow")
{
    public override IEnumerator? Execute(CommandData command) =>
        !command.HasId() ? throw command.Error("2dShow needs an id.") : model.Show(command);
}

/// <summary>Fades an object out.</summary>
sealed class TwoHideCommand(GraphicObjectModel model) : ScriptCommand("2dHide")
{
    public override IEnumerator? Execute(CommandData command) =>
        !command.HasId() ? throw command.Error("2dHide needs an id.") : model.Hide(command);
}

/// <summary>Moves an object.</summary>
sealed class TwoPositionCommand(GraphicObjectModel model) : ScriptCommand("2dPosition")
{
    public override IEnumerator? Execute(CommandData command) =>
        command.HasId() && command.GetId() is var id && model.HasId(id)
            ? model.UpdatePosition(command)
            : throw command.Error("2dPosition names an id that was never made.");
}

/// <summary>Resizes an object.</summary>
sealed class TwoScaleCommand(GraphicObjectModel model) : ScriptCommand("2dScale")
{
    public override IEnumerator? Execute(CommandData command) =>
        command.HasId() && command.GetId() is var id && model.HasId(id)
            ? model.UpdateScale(command)
            : throw command.Error("2dScale names an id that was never made.");
}

/// <summary>A name that scripts may use, and that only takes a frame.</summary>
abstract class IdleCommand(string name) : RoutineCommand(name, _ => Steps.One());

/// <inheritdoc/>
sealed class LayerCommand() : IdleCommand("layer");

/// <inheritdoc/>
sealed class PositionCommand() : IdleCommand("position");

/// <inheritdoc/>
sealed class ScaleCommand() : IdleCommand("scale");

/// <inheritdoc/>
sealed class SpriteOffCommand() : IdleCommand("spriteoff");

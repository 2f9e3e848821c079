/*
 * Ties script command names to the operations of GraphicObjectModel that need no picture: layers,
 * fades, moves and sizes. A layer is registered in Prepare, so a repeated one fails before
 * Execute, which then creates it. The other 2d commands do their work and their checks in Execute.
 * The idle classes give a name a routine of one frame, and the 2d layer, position and scale
 * commands derive from them but override Execute.
 */
using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>Creates a named layer.</summary>
sealed class TwoLayerCommand(GraphicObjectModel model) : LayerCommand("2dLayer")
{
    readonly GraphicObjectModel model = model;

    /// <summary>
    /// The arguments are evaluated from left to right, so a line lacking both parameters is told
    /// about the layer. Either error comes before the model is touched.
    /// </summary>
    public override void Prepare(CommandData command) =>
        model.PrepareLayer(
            LayerOf(command),
            command.HasOrder()
                ? command.GetOrder()
                : throw command.Error("Be sure to give the 2dLayer command an order parameter.")
        );

    public override IEnumerator? Execute(CommandData command)
    {
        model.CreateLayer(LayerOf(command));
        return null;
    }

    static string LayerOf(CommandData command) =>
        command.HasLayer()
            ? command.GetLayer()
            : throw command.Error("Be sure to give the 2dLayer command a layer parameter.");
}

/// <summary>Fades an object in.</summary>
sealed class TwoShowCommand(GraphicObjectModel model) : ScriptCommand("2dShow")
{
    readonly GraphicObjectModel model = model;

    /// <summary>
    /// Only a missing id is an error. An id that is not on the stage passes, and the model's
    /// routine ends without effect.
    /// </summary>
    public override IEnumerator? Execute(CommandData command) =>
        !command.HasId() ? throw command.Error("Be sure to give the 2dShow command an id.") : model.Show(command);
}

/// <summary>Fades an object out.</summary>
sealed class TwoHideCommand(GraphicObjectModel model) : ScriptCommand("2dHide")
{
    readonly GraphicObjectModel model = model;

    public override IEnumerator? Execute(CommandData command) =>
        !command.HasId() ? throw command.Error("Be sure to give the 2dHide command an id.") : model.Hide(command);
}

/// <summary>Moves an object.</summary>
sealed class TwoPositionCommand(GraphicObjectModel model) : PositionCommand("2dPosition")
{
    readonly GraphicObjectModel model = model;

    /// <summary>
    /// Unlike show and hide, an unknown id is an error here. It is checked on execution, when
    /// earlier commands have had their chance to create the object. The "is var id" part always
    /// matches and only names the id for the lookup.
    /// </summary>
    public override IEnumerator? Execute(CommandData command) =>
        command.HasId() && command.GetId() is var id && model.HasId(id)
            ? model.UpdatePosition(command)
            : throw command.Error("An ID that was not created was given to 2dPosition.");
}

/// <summary>Resizes an object.</summary>
sealed class TwoScaleCommand(GraphicObjectModel model) : ScaleCommand("2dScale")
{
    readonly GraphicObjectModel model = model;

    /// <summary>
    /// Follows the same rule as 2dPosition: the id must be on the stage by the time the command
    /// runs.
    /// </summary>
    public override IEnumerator? Execute(CommandData command) =>
        command.HasId() && command.GetId() is var id && model.HasId(id)
            ? model.UpdateScale(command)
            : throw command.Error("An ID that was not created was given to 2dScale.");
}

/// <summary>A name that scripts may use, and that only takes a frame.</summary>
abstract class IdleCommand(string name) : RoutineCommand(name, _ => Steps.One());

/// <inheritdoc/>
class LayerCommand(string name = "layer") : IdleCommand(name);

/// <inheritdoc/>
class PositionCommand(string name = "position") : IdleCommand(name);

/// <inheritdoc/>
class ScaleCommand(string name = "scale") : IdleCommand(name);

/// <inheritdoc/>
sealed class SpriteOffCommand() : IdleCommand("spriteoff");

/*
 * Runs the script commands that start and stop shakes of the stage, a tagged node or a stage
 * object. Commands resolve their target and hand over to a model, which keeps one ShakePerformer
 * per id on the shaken node. The performer moves the node by itself, while the model's routines
 * only wait for its ramp. A stop looks its shake up by id alone, so it needs the same model and
 * the same id as the start.
 */
using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>The shakes of a script, by "id". A shake goes on until it is stopped; its command lasts while it builds up.</summary>
class ShakeModel(Node target) : ScriptCommandModel<ShakeModel>
{
    readonly Dictionary<string, ShakePerformer> performers = [];

    public Node DefaultTarget => target;

    public const string DefaultTargetId = "Graphics";
    const float DefaultInterval = 0.07f;

    public virtual IEnumerator Play(CommandData command, Node shaken)
    {
        if (RuntimeScriptCommandRunner.IsSkipping())
            yield break;
        // A live performer under this id is reused on the node it already sits on; the node passed
        // in counts only when a new performer is added.
        var performer =
            PerformerOf(command)
            ?? (performers[(command.HasId() ? command.GetId() : DefaultTargetId)] = shaken.Add<ShakePerformer>());
        // A width or height given alone serves both axes: width 10 without a height gives 10 and
        // 10. Without a duration, -1 makes NormalizedTime 1 at once, so the shake starts at full
        // strength and the command does not wait.
        performer.Play(
            new(
                command.HasWidth() ? command.GetWidth() : (command.HasHeight() ? command.GetHeight() : 0),
                command.HasHeight() ? command.GetHeight() : (command.HasWidth() ? command.GetWidth() : 0),
                command.HasDuration() ? command.GetDuration() : -1,
                command.HasInterval() ? command.GetInterval() : DefaultInterval,
                command.HasDelay() ? command.GetDelay() : 0
            )
        );
        yield return Ramp(performer);
    }

    public virtual IEnumerator Stop(CommandData command)
    {
        if (RuntimeScriptCommandRunner.IsSkipping() || PerformerOf(command) is not { } performer)
            yield break;
        performer.Stop(command.HasDuration() ? command.GetDuration() : 0, command.HasDelay() ? command.GetDelay() : 0);
        yield return Ramp(performer);
    }

    static IEnumerator Ramp(ShakePerformer performer)
    {
        // A performer that gets disabled also ends the wait, so it cannot hold up the script.
        while (performer is { IsActiveAndEnabled: true, NormalizedTime: < 1 })
            yield return null;
    }

    ShakePerformer? PerformerOf(CommandData command) =>
        performers.GetValueOrDefault(command.HasId() ? command.GetId() : DefaultTargetId)
            is { IsDestroyed: false } performer
            ? performer
            : null;
}

/// <summary>Shakes the stage, or the node whose tag is "id".</summary>
class ShakeCommand(ShakeModel model, string name = "shake") : ScriptCommand(name)
{
    protected readonly ShakeModel model = model;

    public override IEnumerator? Execute(CommandData command)
    {
        // An empty id means the default target; an id that matches no tag makes the command do
        // nothing.
        var target =
            command.HasId() && command.GetId() is { Length: > 0 } tag
                ? Scenes.Nodes().FirstOrDefault(node => node.Tag == tag)
                : model.DefaultTarget;
        return target is null ? null : model.Play(command, target);
    }
}

/// <summary>Lets a shake die down.</summary>
sealed class ShakeStopCommand(ShakeModel model) : RoutineCommand("shakeStop", command => model.Stop(command));

/// <summary>Shakes one object of the stage.</summary>
sealed class TwoShakeCommand(GraphicObjectModel stage, ShakeModel model) : ShakeCommand(model, "2dShake")
{
    readonly GraphicObjectModel stage = stage;

    public override IEnumerator? Execute(CommandData command)
    {
        var id = command.HasId() ? command.GetId() : throw command.Error("Be sure to give the 2dShake command an id.");
        return stage.GetSpriteModel(id)?.SceneObject is { } target ? model.Play(command, target) : null;
    }
}

/// <summary>Lets an object's shake die down.</summary>
sealed class TwoShakeStopCommand(GraphicObjectModel stage, ShakeModel model) : ShakeCommand(model, "2dShakeStop")
{
    readonly GraphicObjectModel stage = stage;

    public override IEnumerator? Execute(CommandData command) =>
        !command.HasId() ? throw command.Error("Be sure to give the 2dShakeStop command an id.") : model.Stop(command);
}

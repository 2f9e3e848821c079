using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>The plate of colour that covers the stage.</summary>
class FadeModel : ScriptCommandModel<FadeModel>
{
    public const string NeedsColorOrAlpha = "The fade command requires a color parameter or an alpha parameter";

    public event ExecutePresenter? OnUpdate;

    public float Duration { get; protected set; }
    public Color Color { get; protected set; }

    public virtual IEnumerator? Update(CommandData command)
    {
        Duration = command.HasDuration() ? command.GetDuration() : 0;
        Color = command.HasColor()
            ? command.GetColor()
            : Color.Black.WithAlpha(command.HasAlpha() ? command.GetAlpha() : throw command.Error(NeedsColorOrAlpha));
        return OnUpdate?.Invoke(this);
    }
}

/// <summary>Takes the plate to a "color", or to black at an "alpha".</summary>
sealed class FadeCommand(FadeModel model) : ScriptCommand("fade")
{
    public override IEnumerator? Execute(CommandData command) => model.Update(command);

    public override void OnInput() => model.OnInput();
}

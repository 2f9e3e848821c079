using System.Collections;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios.Commands;

/// <summary>Shows a message; "canSpeak" 0 keeps the speaker's mouth still for this message only.</summary>
sealed class TextCommand(TextAreaModel model, GraphicObjectModel stage) : Scenario.Scripts.Commands.TextCommand(model)
{
    public override IEnumerator? Execute(CommandData command)
    {
        stage.CanSpeak = command.HasCanSpeak() ? command.GetCanSpeak() : true;
        return base.Execute(command);
    }
}

/// <summary>
/// Names the speaker, and shows the speaker's face in a face-icon window. A line without "text" still names the
/// speaker by "id", and only the log hears of the missing name.
/// </summary>
sealed class NameCommand(TextAreaModel model, LogIconModel logIcons) : GameCommand("name")
{
    public override IEnumerator? Execute(CommandData command)
    {
        yield return model.UpdateName(command);
        yield return model.UpdateCharacter(command, logIcons);
    }

    public override void OnInput() => model.OnInput();
}

/// <summary>Sets the font size of every window.</summary>
sealed class TextFontSizeCommand(TextAreaModel model)
    : ModelCommand("textFontSize", command => model.UpdateFontSize(command));

/// <summary>Sets the opacity of every window's background, relative to the settings.</summary>
sealed class TextAreaBackgroundAlphaCommand(TextAreaModel model)
    : ModelCommand("textAreaBackgroundAlpha", command => model.UpdateTextAreaBackgroundAlpha(command));

/// <summary>Sets how long auto-play leaves a message, or restores the settings' time.</summary>
sealed class TextAutoPlayingIntervalCommand(TextAreaModel model)
    : ModelCommand("textAutoPlayingInterval", command => model.UpdateTextAutoPlayingInterval(command));

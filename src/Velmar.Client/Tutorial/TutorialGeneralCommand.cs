using Scenario.Scripts.Commands;
using static Velmar.Tutorials.TutorialCommandKey;

namespace Velmar.Tutorials;

/// <summary>The tutorial's own commands, which need no screen: they work the overlay itself.</summary>
public static class TutorialGeneralCommand
{
    /// <summary>Seconds before a message may be tapped away, so that a tap meant for the step before does not skip it.</summary>
    const float MessageMinimumTime = 1;

    /// <summary>Registered when the tutorial starts, before any screen registers its own.</summary>
    public static void Initialize(TutorialManager tutorial)
    {
        tutorial.AddCommand(
            tutorial,
            EnableUnmaskCollider,
            () => AtOnce(() => tutorial.SetActiveUnmaskUnmaskBackground(true))
        );
        tutorial.AddCommand(
            tutorial,
            DisableUnmaskCollider,
            () => AtOnce(() => tutorial.SetActiveUnmaskUnmaskBackground(false))
        );
        tutorial.AddCommand(tutorial, EnableUnmask, () => AtOnce(() => tutorial.SetActiveUnmask(true)));
        tutorial.AddCommand(tutorial, DisableUnmask, () => AtOnce(() => tutorial.SetActiveUnmask(false)));
        tutorial.AddCommand(tutorial, TutorialCommandKey.Message, parameters => MessageCommand(tutorial, parameters));
    }

    /// <summary>A line of text at a place of the script's choosing, until the player taps; with no text, only the tap.</summary>
    public static async Task MessageCommand(TutorialManager tutorial, string[] parameters)
    {
        var text = parameters.Length > 0 ? parameters[0] : "";
        var x = parameters.Length > 1 ? parameters[1].ToFloat() : 0;
        var y = parameters.Length > 2 ? parameters[2].ToFloat() : 0;
        var message = tutorial.GetTutorialMessage();
        var isShown = text != "";
        if (isShown)
        {
            message.Node.SetActive(true);
            message.SetMessage(text);
            message.Node.LocalPosition = new(x, y, 0);
        }
        try
        {
            await Wait.Seconds(MessageMinimumTime);
            await tutorial.WaitScreenTap();
        }
        finally
        {
            if (isShown)
                message.Node.SetActive(false);
        }
    }

    static Task AtOnce(Action action)
    {
        action();
        return Task.CompletedTask;
    }
}

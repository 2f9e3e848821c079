using Velmar.LocalServer;
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;
using static Velmar.Ui.Kit;

namespace Velmar.Desktop;

/// <summary>
/// What the window shows when the game cannot start, in place of the game: the reason, as a sentence that names what
/// is wrong and where. There are no text tables yet, so its words are its own.
/// </summary>
sealed class StartFailure : Component
{
    public StartFailure(string reason)
    {
        Build(
            Pane(
                    Surface.Backdrop,
                    Column(
                            Line("The game cannot start", TextLook.Title).Aligned(Anchor.Center),
                            Paragraph(out Label message, TextLook.Body).Size(width: 960),
                            Line("Close the window to quit.", TextLook.Caption).Aligned(Anchor.Center)
                        )
                        .Gap(2 * Theme.Unit)
                        .Size(width: 960)
                        .At(Anchor.Center)
                )
                .With(new Canvas())
        );
        // A path may hold anything, and is shown as it is.
        (message.HasMarkup, message.Text) = (false, reason);
    }

    /// <summary>Shows the sentence for the player; what the server found, in its own terms, goes to the log.</summary>
    public static void Show(ServerStartException failure)
    {
        if (failure.InnerException is { } cause)
            Log.Warning($"{failure.Message} What was found: {cause.Message}");
        Show(failure.Message);
    }

    public static void Show(string reason) => Scenes.Load("start-failure", new StartFailure(reason).Node);
}

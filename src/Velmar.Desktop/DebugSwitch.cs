using System.CommandLine;

namespace Velmar.Desktop;

/// <summary><c>--debug</c>: the developer tools, in the game and its server; <c>VELMAR_DEBUG</c> turns them on too.</summary>
static class DebugSwitch
{
    public static Option<bool> Option { get; } =
        new("--debug") { Description = "Turn on the developer tools and the server's debug endpoints" };

    public static Option<string> Scene { get; } =
        new("--scene")
        {
            Description = "Start in the test scene of that name, in place of the title (needs --debug)",
            HelpName = "NAME",
        };

    /// <summary>Sets the switch for the whole run, before anything reads the settings.</summary>
    public static void Apply(ParseResult arguments) => Apply(arguments.GetValue(Option));

    public static void Apply(bool isAsked) =>
        Settings.Current = Settings.Current.Switched(isAsked || Settings.Current.Debug);
}

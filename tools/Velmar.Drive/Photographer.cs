using System.Text.RegularExpressions;

namespace Velmar.Drive;

/// <summary>Keeps a picture of each screen, dialog and toast that a play comes across, and a list of the views seen.</summary>
public sealed partial class Photographer(string folder)
{
    /// <summary>The names of the components that were on the screen, one a line.</summary>
    public const string SeenFile = "seen.txt";

    readonly HashSet<string> seen = [];
    readonly HashSet<string> taken = [];

    /// <summary>Call it when the screen has come to rest.</summary>
    internal void Look()
    {
        string[] shown =
        [
            .. Canvas.ShownNodes().SelectMany(node => node.Components).Select(part => part.GetType().Name),
        ];
        var subject = shown.LastOrDefault(Overlay().IsMatch) ?? Sight.ScreenId;
        if (taken.Add(subject))
            Sight.SavePicture(Path.Combine(folder, $"{subject}.png"));
        File.AppendAllLines(Path.Combine(folder, SeenFile), shown.Where(seen.Add));
    }

    /// <summary>What lies over a screen and is named in a picture of its own: dialogs, toasts and the login bonus sheets.</summary>
    [GeneratedRegex("(Dialog|Toast|LoginBonus)Presenter$")]
    private static partial Regex Overlay();
}

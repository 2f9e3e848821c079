using System.Diagnostics.CodeAnalysis;

namespace Velmar.LocalServer;

/// <summary>What a player may write where others, or labels with markup, will show it.</summary>
static class PlayerTexts
{
    public static bool IsName(MemoryDatabase master, [NotNullWhen(true)] string? name) =>
        !string.IsNullOrWhiteSpace(name) && IsLine(name, master.UserNumber(UserDefine.NameLengthMax));

    /// <summary>A line no longer than <paramref name="longest"/> that shows as it reads.</summary>
    public static bool IsLine([NotNullWhen(true)] string? text, int longest) =>
        text?.Length <= longest && WrittenText.ShowsAsItReads(text);
}

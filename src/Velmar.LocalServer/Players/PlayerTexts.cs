using System.Diagnostics.CodeAnalysis;

namespace Velmar.LocalServer;

/// <summary>What a player may write where others, or labels with markup, will show it.</summary>
static class PlayerTexts
{
    public static bool IsName(MemoryDatabase master, [NotNullWhen(true)] string? name) =>
        !string.IsNullOrWhiteSpace(name) && IsLine(name, master.UserNumber(UserDefine.NameLengthMax));

    public static bool IsLine([NotNullWhen(true)] string? text, int longest) =>
        text?.Length <= longest && !text.Any(letter => char.IsControl(letter) || letter is '<' or '>');
}

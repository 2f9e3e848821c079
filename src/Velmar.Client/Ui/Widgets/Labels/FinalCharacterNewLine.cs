using System.Diagnostics.CodeAnalysis;

namespace Velmar;

/// <summary>Breaks a text into lines by a rule of its own.</summary>
public interface INewLine
{
    [return: NotNullIfNotNull(nameof(text))]
    string? Convert(string? text);
}

/// <summary>Keeps a closing mark from standing alone on a line, by taking the character before it along.</summary>
/// <param name="newLineCharacterLength">The length of a text whose last character just fails to fit.</param>
public sealed class FinalCharacterNewLine(int newLineCharacterLength, params char[] finalCharacters)
    : Component,
        INewLine
{
    [return: NotNullIfNotNull(nameof(text))]
    public string? Convert(string? text) =>
        text is [.., _, var last] && text.Length == newLineCharacterLength && finalCharacters.Contains(last)
            ? text.Insert(text.Length - 2, "\n")
            : text;
}

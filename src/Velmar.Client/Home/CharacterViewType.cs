namespace Velmar.Homes;

/// <summary>How the home screen frames its pilot and its machine. The header's switch steps through the first three.</summary>
public enum CharacterViewType
{
    Default = 1,
    CharacterFocus = 2,
    ArvOnly = 3,
    Return = 4,
}

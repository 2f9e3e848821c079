namespace Velmar;

/// <summary>The colour of a unit or a deck, which decides what it is strong and weak against.</summary>
public enum AttributeType
{
    Red = 1,
    Blue = 2,
    Green = 3,
    Yellow = 4,
    Purple = 5,
    Gray = 6,
    None = 7,
}

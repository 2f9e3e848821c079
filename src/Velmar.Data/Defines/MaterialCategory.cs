namespace Velmar.Items;

/// <summary>What a material is used for.</summary>
public enum MaterialCategory
{
    /// <summary>In a filter: every category.</summary>
    None = 0,
    CharacterEnhance = 1,
    CharacterPiece = 2,
    ArvEvolve = 3,
    ArvAwakening = 4,
    SkipTicket = 5,
    ArvSellOnly = 6,
    CharacterLinkLevel = 7,
    CharacterEvolve = 8,
    ArvLinkLevel = 9,
}

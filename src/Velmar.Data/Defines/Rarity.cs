namespace Velmar.Defines;

/// <summary>The rarity of a unit.</summary>
public enum Rarity
{
    R = 2,
    SR = 3,
    SSR = 4,
}

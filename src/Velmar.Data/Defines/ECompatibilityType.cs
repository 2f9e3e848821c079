namespace Velmar.Battles;

/// <summary>How the target of an attack stands to it.</summary>
public enum ECompatibilityType
{
    Normal = 1,
    Resist = 2,
    Weak = 3,
}

/// <summary>An attack's compatibility with its target: the attribute's, made super weak when the weapon is weak too.</summary>
public enum ECombinedCompatibilityType
{
    Normal = 1,
    Resist = 2,
    Weak = 3,
    SuperWeak = 4,
}

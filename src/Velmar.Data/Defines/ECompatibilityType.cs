namespace Velmar.Battles;

/// <summary>How the target of an attack stands to it.</summary>
public enum ECompatibilityType
{
    Normal = 1,
    Resist = 2,
    Weak = 3,
}

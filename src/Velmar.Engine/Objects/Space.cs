namespace Velmar.Engine;

/// <summary>The axes that a turn of a node is taken about: its own, or the world's.</summary>
public enum Space
{
    Local,
    World,
}

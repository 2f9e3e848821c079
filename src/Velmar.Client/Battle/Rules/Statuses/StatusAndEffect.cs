namespace Velmar.Battles;

/// <summary>One row of the battle's effect library: the effect view shown for a unit status.</summary>
public sealed class StatusAndEffect
{
    public EUnitStatus status;

    public Template? view;
}

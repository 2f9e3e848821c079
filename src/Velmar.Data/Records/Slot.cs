namespace Velmar.Records;

/// <summary>A member's value on its way between a record and the wire, held without boxing.</summary>
public struct Slot
{
    internal long Integer;
    internal double Real;
    internal object? Reference;
}

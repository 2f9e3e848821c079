using Velmar.Contents;

namespace Velmar;

/// <summary>One kind of thing that a cure used up.</summary>
public readonly record struct StaminaCureUseItemData(Content Content, int BeforePossession, int AfterPossession);

/// <summary>What a cure used, and what it brought.</summary>
public sealed record StaminaCureResultData(StaminaCureUseItemData[] UseItemData, int BeforeStamina, int CureValue)
{
    public int AfterStamina => BeforeStamina + CureValue;
}

namespace Performances;

/// <summary>The totals of a won battle.</summary>
/// <param name="GetExp">The largest gain among the deck's pilots.</param>
/// <param name="GetBrisel">The coins gained.</param>
/// <param name="HaveBrisel">The coins held before the battle.</param>
public sealed record BattlePilotResultData(int GetExp, int GetBrisel, int HaveBrisel);

/// <summary>What a won battle did for one pilot.</summary>
/// <param name="NextLevelPoint">The experience that is still missing for the next level.</param>
/// <param name="AfterGaugeFillAmount">The share of the new level, plus one for each level gained.</param>
public sealed record PilotResultData(
    int BeforeLevel,
    int AfterLevel,
    int MaxLevel,
    int NextLevelPoint,
    float BeforeGaugeFillAmount,
    float AfterGaugeFillAmount,
    Sprite? PilotSprite
)
{
    public int CharacterId { get; set; }
}

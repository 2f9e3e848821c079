namespace Velmar.Battles;

/// <summary>How one hit landed.</summary>
public enum DamageHitType
{
    Hit = 0,
    Miss = 1,
    Barrier = 2,
    Avoidance = 3,
}

/// <summary>What a barrier on the target did with a hit.</summary>
public enum EBarrierActivity
{
    NoBarrier = 0,

    /// <summary>An attack barrier absorbed the hit and stays.</summary>
    AlphaBarrierAbsorbed = 1,

    /// <summary>An attack barrier absorbed the hit and went.</summary>
    AlphaBarrierDestroyed = 2,

    /// <summary>A damage barrier absorbed the hit and stays.</summary>
    BetaBarrierAbsorbed = 3,

    /// <summary>A damage barrier was used up or removed.</summary>
    BetaBarrierDestroyed = 4,
}

namespace Velmar;

/// <summary>What the loading overlay shows.</summary>
public enum LoadingType
{
    /// <summary>The connecting indicator alone.</summary>
    ServerAccess,

    /// <summary>A plain backdrop.</summary>
    Transition,
    Brakmere,
    Quorinth,
    SideStory,
    BattleTransition,
    BattleClearTransition,
    BattleLoseTransition,
    ToPulvo,
    ToQuest,
    ToUnit,
    ToStory,

    /// <summary>Nothing; it only blocks touches.</summary>
    None,
}

/// <summary>The kinds of loading tip. The overlay itself shows none.</summary>
public enum LoadingTipsType
{
    None,
    TextTips,
    ImageTips,
    ImageAndTextTips,
    All,
}

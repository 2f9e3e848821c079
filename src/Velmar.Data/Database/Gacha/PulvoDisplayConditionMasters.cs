namespace Velmar.Database.Pulvo;

/// <summary>When a gacha is offered: from its start to before its end, either of which may be empty.</summary>
[Master]
public sealed partial class PulvoDisplayConditionTimeMaster(
    [Key, References<PulvoMaster>(IsRequired = true)] int pulvoId,
    string startTime,
    string endTime
);

/// <summary>What the player must hold for a gacha to be offered.</summary>
[Master]
public sealed partial class PulvoDisplayConditionHavingContentMaster(
    [Key, References<PulvoMaster>(IsRequired = true)] int pulvoId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);

/// <summary>For how many days after the tutorial a gacha is offered.</summary>
[Master]
public sealed partial class PulvoDisplayConditionDayFromTutorialClearMaster(
    [Key, References<PulvoMaster>(IsRequired = true)] int pulvoId,
    int day
);

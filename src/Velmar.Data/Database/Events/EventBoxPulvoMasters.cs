namespace Velmar.Database.Event.Pulvo;

/// <summary>A box draw of an event, and the content that pays for it.</summary>
[Master]
public sealed partial class EventBoxPulvoMaster(
    [Key] int boxPulvoId,
    int eventId,
    string nameKey,
    string descriptionKey,
    int contentCategory,
    int contentId,
    int contentQuantity,
    string openAt,
    string closeAt
);

/// <summary>One box of a box draw.</summary>
[Master]
public sealed partial class EventBoxPulvoStepMaster(
    [Key] int boxPulvoId,
    [Key] int boxPulvoStepId,
    int boxPulvoGroupContentId,
    int nextBoxPulvoStepId,
    int loopFlg
);

/// <summary>One prize of a box.</summary>
[Master]
public sealed partial class EventBoxPulvoContentMaster(
    [Key] int boxPulvoGroupContentId,
    [Key] int boxPulvoContentId,
    int priority,
    int limitedFlg,
    int ratio,
    int stockCount,
    int contentCategory,
    int contentId,
    int contentQuantity
);

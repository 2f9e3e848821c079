using Velmar.Database.Texts.Event;

namespace Velmar.Database.Event.Pulvo;

/// <summary>A box draw of an event, and the content that pays for it.</summary>
[Master]
public sealed partial class EventBoxPulvoMaster(
    [Key] int boxPulvoId,
    [References<EventMaster>] int eventId,
    [References<EventNameTextMaster>] string nameKey,
    [References<EventNameTextMaster>] string descriptionKey,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity,
    string openAt,
    string closeAt
);

/// <summary>One box of a box draw.</summary>
[Master]
public sealed partial class EventBoxPulvoStepMaster(
    [Key, References<EventBoxPulvoMaster>] int boxPulvoId,
    [Key, NamesNothing("its place in its group")] int boxPulvoStepId,
    [References<EventBoxPulvoContentMaster>] int boxPulvoGroupContentId,
    [References<EventBoxPulvoStepMaster>(Field = nameof(EventBoxPulvoStepMaster.BoxPulvoStepId), None = NoRow.Zero)]
        int nextBoxPulvoStepId,
    int loopFlg
);

/// <summary>One prize of a box.</summary>
[Master]
public sealed partial class EventBoxPulvoContentMaster(
    [Key, NamesNothing("the group's own id: its rows make up the group")] int boxPulvoGroupContentId,
    [Key, NamesNothing("its place in its group")] int boxPulvoContentId,
    int priority,
    int limitedFlg,
    int ratio,
    int stockCount,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);

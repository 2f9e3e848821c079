namespace Velmar.Apis.Inventory;

/// <summary>Asks which quests give an item, a material or a scene card.</summary>
[Request<ObtainableQuestListData>("inventory/obtainable_quest_list")]
public sealed partial class ObtainableQuestListRequest(int contentCategory, int contentId);

/// <summary>The quests that give a content.</summary>
[ApiRecord]
public sealed partial class ObtainableQuestListData(ObtainableQuestData[] obtainableQuestData);

/// <summary>A quest that gives a content, and whether it is open to the player.</summary>
/// <param name="questType">1 a main-quest stage, 2 an enhance quest, 3 a boss battle.</param>
[ApiRecord]
public sealed partial class ObtainableQuestData(int questType, int questId, bool isReleased);

/// <summary>Something to sell.</summary>
/// <param name="uniqueId">The copy of an Arv or a scene card; means nothing for what is held as a count.</param>
[ApiRecord]
public sealed partial class InventoryContent(long uniqueId, int contentCategory, int contentId, int contentQuantity);

using Velmar.Apis.Deck;
using Velmar.Apis.Quest;

namespace Velmar.Apis.EnhanceQuest;

/// <summary>Asks for the categories of a type.</summary>
[Request<EnhanceQuestCategoryData>("enhance_quest/category")]
public sealed partial class EnhanceQuestCategoryRequest(int typeId);

/// <summary>The categories of a type.</summary>
[ApiRecord]
public sealed partial class EnhanceQuestCategoryData(CategoryListData[] categoryList);

/// <summary>A category's counts for today.</summary>
/// <param name="dayBattleCount">The plays that are left.</param>
/// <param name="dayCureCount">How often they were restored.</param>
[ApiRecord]
public sealed partial class CategoryListData(int categoryId, int dayBattleCount, int dayCureCount);

/// <summary>Asks for the quests of a category.</summary>
[Request<EnhanceQuestListData>("enhance_quest/list")]
public sealed partial class EnhanceQuestListRequest(int categoryId);

/// <summary>The player's progress in the quests of a category.</summary>
[ApiRecord]
public sealed partial class EnhanceQuestListData(QuestData[] questLists);

/// <summary>Asks for the deck that cleared a quest.</summary>
[Request<EnhanceQuestClearDeckData>("enhance_quest/clear_deck")]
public sealed partial class EnhanceQuestClearDeckRequest(int questId);

/// <summary>The deck that cleared a quest; empty when there is none.</summary>
[ApiRecord]
public sealed partial class EnhanceQuestClearDeckData(DeckData[] clearDeckData);

/// <summary>Spends stones to restore a category's plays for today.</summary>
[Request("enhance_quest/cure")]
public sealed partial class EnhanceQuestCureRequest(int categoryId);

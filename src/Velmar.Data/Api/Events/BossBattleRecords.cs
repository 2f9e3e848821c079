using Velmar.Apis.Deck;

namespace Velmar.Apis.BossBattle;

/// <summary>Asks for the player's progress in the boss battles.</summary>
[Request<BossBattleListData>("boss_battle/list")]
public sealed partial class BossBattleListRequest;

/// <summary>The categories' marks, and the boss battles that are open to the player.</summary>
[ApiRecord]
public sealed partial class BossBattleListData(
    BossBattleCategoryListData[] categoryList,
    BossBattleData[] bossBattleLists
);

/// <summary>The mark on a category.</summary>
/// <param name="displayType">0 none, 1 new, 2 cleared.</param>
[ApiRecord]
public sealed partial class BossBattleCategoryListData(int categoryId, int displayType);

/// <summary>The player's progress in one boss battle, as in a <see cref="Quest.QuestData"/>.</summary>
[ApiRecord]
public sealed partial class BossBattleData(
    int bossBattleId,
    int status,
    int missionGroupId,
    Dictionary<int, bool>? clearMissionData
);

/// <summary>Marks a category as seen.</summary>
[Request("boss_battle/category/view")]
public sealed partial class BossBattleCategoryViewRequest(int categoryId);

/// <summary>Asks for the deck that cleared a boss battle.</summary>
[Request<BossBattleClearDeckData>("boss_battle/clear_deck")]
public sealed partial class BossBattleClearDeckRequest(int bossBattleId);

/// <summary>The deck that cleared a boss battle; empty when there is none.</summary>
[ApiRecord]
public sealed partial class BossBattleClearDeckData(DeckData[] clearDeckData);

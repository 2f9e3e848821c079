namespace Velmar.Tutorials;

/// <summary>What a tutorial battle is set to give: shown on the result screen as after a real battle.</summary>
/// <param name="QuestId">The main-quest stage whose missions the result shows.</param>
/// <param name="ScriptPath">Played over the result screen; empty for none.</param>
public sealed record TutorialBattleResultData(
    TutorialProgress TutorialProgress,
    int QuestId,
    string ScriptPath,
    TutorialBattleResultDropContentData[] TutorialBattleResultDropContentDataArray
);

/// <summary>One drop box, of one rarity.</summary>
public sealed record TutorialBattleResultDropContentData(
    int Rarity,
    TutorialBattleResultContentData[] TutorialBattleResultContentDataArray
);

/// <param name="ContentCategory">A <see cref="Velmar.ContentCategory"/> value.</param>
public sealed record TutorialBattleResultContentData(int ContentCategory, int ContentId, int ContentQuantity);

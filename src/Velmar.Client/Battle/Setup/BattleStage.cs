using Velmar.Quests;

namespace Velmar.Battles;

/// <summary>
/// What a battle of a quest or a story is fought over, however it is started: its quest and waves, its field and music,
/// its text and script, and what it is judged by. A sample battle leaves what it has no use for empty.
/// </summary>
public sealed record BattleStage
{
    public int QuestId { get; init; }

    /// <summary>The waves of a battle that the server has not started; a started one's come with its start.</summary>
    public int WaveGroupId { get; init; }

    public int BackgroundId { get; init; }

    public int BgmDataId { get; init; }

    public string QuestDetail { get; init; } = "";

    /// <summary>When it names a script that exists, the story steers the battle.</summary>
    public string StoryPath { get; init; } = "";

    public IQuestMission[]? QuestMissions { get; init; }

    public IBattleFinishCondition? BattleFinishCondition { get; init; }

    /// <summary>A quest's stage, which no story steers.</summary>
    public static BattleStage Of(IQuestEntity quest) =>
        new()
        {
            QuestId = quest.QuestId,
            WaveGroupId = quest.WaveGroupId,
            BackgroundId = quest.BackgroundId,
            BgmDataId = quest.BgmDataId,
            QuestDetail = quest.QuestDetail,
            QuestMissions = quest.Missions,
            BattleFinishCondition = quest.BattleFinishCondition,
        };

    /// <summary>The stage of a battle fought before, to fight it again.</summary>
    public static BattleStage Of(IBattleData battle) =>
        new()
        {
            QuestId = battle.QuestId,
            WaveGroupId = battle.WaveGroupId,
            BackgroundId = battle.BackgroundId,
            BgmDataId = battle.BgmDataId,
            QuestDetail = battle.QuestDetail,
            StoryPath = battle.StoryPath,
            QuestMissions = battle.QuestMissions,
            BattleFinishCondition = battle.BattleFinishCondition,
        };
}

using Velmar.Contents;

namespace Velmar.Quests;

/// <summary>An extra goal of a stage, with its own rewards.</summary>
public interface IQuestMission
{
    bool IsComplete { get; set; }

    /// <summary>Its place in its group, from 1.</summary>
    int MissionRank { get; set; }

    int MissionId { get; set; }

    string Conditions { get; set; }

    Content[] Rewards { get; set; }
}

/// <inheritdoc cref="IQuestMission"/>
public sealed class QuestMission : IQuestMission
{
    public bool IsComplete { get; set; }

    public int MissionRank { get; set; }

    public int MissionId { get; set; }

    public string Conditions { get; set; } = "";

    public Content[] Rewards { get; set; } = [];
}

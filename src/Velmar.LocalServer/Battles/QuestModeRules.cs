using Velmar.Quests;

namespace Velmar.LocalServer;

/// <summary>
/// What a quest mode's battles do on the server beyond what every mode's do (<see cref="QuestBattles"/>): whether a
/// quest may be fought, what its battle costs, and what its clear records. Each mode's file holds its own, beside the
/// endpoints of its paths, which for a mode of the common shape stand in <see cref="MainQuestBattleEndpoints"/>'s file.
/// </summary>
abstract class QuestModeRules
{
    public abstract QuestMode Mode { get; }

    /// <summary>The mode's open battle, kept apart from the other modes', whose quest ids these are not.</summary>
    public abstract OpenBattle Open(Player player);

    /// <summary>Refuses a quest that may not be fought now, and changes nothing.</summary>
    public abstract void Admit(Player player, IQuestRow quest);

    /// <summary>Charges the battle, once its units are known to be good.</summary>
    /// <returns>What the rare waves' appearance ratios are raised by.</returns>
    public abstract int Charge(Player player, IQuestRow quest);

    /// <summary>A battle of the quest has begun.</summary>
    public abstract void Started(Player player, IQuestRow quest);

    /// <summary>The missions of the quest that the player had achieved before.</summary>
    public abstract IEnumerable<int> Achieved(Player player, IQuestRow quest);

    /// <summary>Records the clear, with the missions it achieved, and what it opens.</summary>
    /// <returns>Whether this was the quest's first clear.</returns>
    public abstract bool Cleared(Player player, IQuestRow quest, OpenBattle battle, StageMissions.Outcome missions);

    /// <summary>After the win has paid and the battle is closed.</summary>
    public virtual void Closed(Player player) { }
}

/// <summary>The rules of a mode whose battles take the common shape, over the records of its own paths.</summary>
abstract class QuestModeRules<TStart> : QuestModeRules
{
    /// <summary>The quest that a start names, in the field of the mode's record.</summary>
    public abstract int QuestIdOf(TStart request);
}

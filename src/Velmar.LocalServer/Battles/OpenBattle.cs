using Velmar.Apis.Deck;
using Velmar.Apis.Quest.Battle;

namespace Velmar.LocalServer;

/// <summary>
/// The player's battle that has been started and not yet reported. Only the start names its quest, so the server keeps
/// it, across restarts, until a win, loss or retirement closes it. A new start replaces it.
/// </summary>
sealed class OpenBattle
{
    /// <summary>0 while no battle is open.</summary>
    public int QuestId { get; set; }

    public bool AutoPlay { get; set; }

    /// <summary>The units that fight, in slot order.</summary>
    public List<DeckData> Units { get; set; } = [];

    /// <summary>In the order in which they are fought.</summary>
    public List<int> WaveIds { get; set; } = [];

    /// <summary>The boxes announced at the start, with what is in each.</summary>
    public List<Drop> Drops { get; set; } = [];

    public bool IsOpen => QuestId != 0;

    public sealed class Drop
    {
        public int WaveId { get; set; }

        public int No { get; set; }

        public int Rarity { get; set; }

        public Content Content { get; set; } = new();

        public EnemyDropContentData ToBox() => new(WaveId, No, Rarity);
    }
}

using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;

namespace Velmar;

/// <summary>What the PvP screens hand on to each other.</summary>
public sealed class PvpDataCache
{
    static PvpDataCache? instance;

    static PvpDataCache() =>
        GameLoop.Resetting += () =>
        {
            instance?.refreshUnlock.Dispose();
            instance = null;
        };

    PvpDataCache() { }

    public static PvpDataCache Instance => instance ??= new();

    public PvpTopData PvpData { get; set; } = new();

    public PvpBattleResultRequest PvpResultRequest { get; set; } = new();

    public PvpOpponentData PvpOpponentDeck { get; set; } = new();

    public int[]? DeckNos { get; set; }

    readonly ReactiveProperty<bool> refreshButtonActive = new(true);
    readonly ReactiveProperty<bool> canSetActive = new(true);

    /// <summary>The running lock's timer, stopped with the game.</summary>
    readonly SerialDisposable refreshUnlock = new();

    /// <summary>Whether the opponents may be refreshed.</summary>
    public ReadOnlyReactiveProperty<bool> RefreshButtonActive => refreshButtonActive;

    /// <summary>Grows the deck list when it must, leaving null in the slots between.</summary>
    public void SetDeck(int index, PvpBattleDeck battleDeck)
    {
        var decks = PvpData.PvpDeckList ?? [];
        Array.Resize(ref decks, Math.Max(decks.Length, index + 1));
        decks[index] = battleDeck;
        PvpData.PvpDeckList = decks;
    }

    /// <summary>Locks the button for half a minute, whatever the screens do meanwhile. It does not wait for that.</summary>
    public Task DelayOnRefreshButton()
    {
        refreshButtonActive.Value = canSetActive.Value = false;
        refreshUnlock.Disposable = Observable
            .Timer(TimeSpan.FromSeconds(30))
            .Subscribe(_ => refreshButtonActive.Value = canSetActive.Value = true);
        return Task.CompletedTask;
    }

    public void SetRefreshButtonActive(bool active)
    {
        if (canSetActive.Value)
            refreshButtonActive.Value = active;
    }
}

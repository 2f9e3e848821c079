using Stowmere;
using Velmar.Assets;
using Velmar.Battles;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Quests.BattlePrepares;

/// <summary>
/// The files of a quest's battle with one deck, fetched, checked and decoded ahead while the player is still choosing.
/// The stage's panel begins with the deck that battle preparation shows first and hands this over with the quest;
/// preparation goes on with it, so that the deck already fetched is not fetched again. Only the quest and deck asked for
/// last are held.
/// </summary>
public sealed class QuestBattleAssetsAhead(IAssetManager assets)
{
    readonly BattleAssetsAhead ahead = new(assets);

    /// <summary>The quest and the units of the deck fetched last; empty once let go.</summary>
    string fetched = "";

    /// <summary>Ends true when the fetch of <see cref="fetched"/> brought everything in.</summary>
    Task<bool> fetching = Task.FromResult(false);

    /// <summary>Counts the fetches asked for and the releases, so that a fetch overtaken before it lists its files stops.</summary>
    int asks;

    /// <summary>
    /// The server picks the waves only at the start, so the files of every wave that the quest may send are fetched. The
    /// quest and deck of the fetch before join it, whether it still runs or has ended. A failure is only noted: the start
    /// fetches again, and it is the start that stops on it.
    /// </summary>
    /// <returns>Whether everything came in.</returns>
    public Task<bool> Fetch(IQuestEntity quest, DeckSlot[] slots)
    {
        var battle = Battle(quest, slots);
        if (slots.Length == 0 || battle == fetched)
            return fetching;
        fetched = battle;
        return fetching = FetchQuietly(quest, slots, ++asks);
    }

    /// <summary>
    /// Whether the files of the quest's battle with these units are in and held: they were fetched last, whole, and
    /// have not been let go since.
    /// </summary>
    public async Task<bool> Holds(IQuestEntity quest, DeckSlot[] slots)
    {
        var (battle, fetch) = (Battle(quest, slots), fetching);
        return slots.Length > 0 && battle == fetched && await fetch && battle == fetched;
    }

    /// <summary>Lets go of the battle held, and of the one being fetched once it is in.</summary>
    public Task Release()
    {
        fetched = "";
        asks++;
        return fetching = ReleaseHeld();
    }

    async Task<bool> ReleaseHeld()
    {
        await ahead.Release();
        return false;
    }

    static string Battle(IQuestEntity quest, DeckSlot[] slots) =>
        $"{quest.QuestId} " + string.Join(' ', slots.Select(slot => $"{slot.ArvUniqueId}:{slot.CharacterId}"));

    async Task<bool> FetchQuietly(IQuestEntity quest, DeckSlot[] slots, int ask)
    {
        // The deck's units, the battle made of them and the listing of its files each take a good part of a frame the
        // first time, so each gets a frame of its own and the screen behind stays smooth. A fetch asked for since, or
        // a release, overtakes this one, which then stops where it is.
        var units = BattleSceneDataFactory.GetDeckData(slots);
        if (!await IsStillAsked(ask))
            return false;
        var battleData = BattleSceneDataFactory.Create(
            units,
            quest.WaveGroupId,
            quest.BackgroundId,
            quest.QuestId,
            repository: null,
            randomSeed: 0,
            quest.QuestDetail ?? "",
            storyPath: "",
            quest.BgmDataId,
            quest.Missions,
            quest.BattleFinishCondition,
            startData: null
        );
        if (!await IsStillAsked(ask))
            return false;
        try
        {
            await ahead.Fetch(battleData);
            return true;
        }
        catch (Exception error) when (AssetDownloadProgressReceiver.EndsFetchAhead(error))
        {
            // A screen left meanwhile is the player's doing; only a download that failed is worth a warning.
            var note = $"The battle's files were not all fetched ahead; the start fetches them again. {error.Message}";
            if (error is OperationCanceledException or ObjectDisposedException)
                Log.Info(note);
            else
                Log.Warning(note);
            return false;
        }
    }

    /// <summary>Waits for the next frame, and says whether the fetch is still the one asked for last.</summary>
    async Task<bool> IsStillAsked(int ask)
    {
        await Wait.NextFrame();
        return ask == asks;
    }
}

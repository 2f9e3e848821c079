/*
 * Confirms a chosen opponent and leads on to the match. Prepare loads the dialog's data for that
 * opponent; OnClickOK then either requests the match and opens the middle screen, or opens the
 * battle start screen, depending on how many decks the player has. The result of the request
 * travels as scene data, while the decks and their numbers go through PvpMatchHandOver and
 * PvpDataCache.
 */
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Titles;

namespace Velmar.Pvps;

/// <summary>Sends <c>pvp/battle/match_make</c>; keeps nothing of the answer.</summary>
public interface IPvpMatchMakeRepository
{
    IAssetManager? AssetManager { get; }

    Task<PvpMatchMakeData> PvpMatchMakeData(string opponentFriendCode, int[] matchDeckNos);
}

public sealed class PvpMatchMakeRepository(IRequestFactory factory) : IPvpMatchMakeRepository
{
    readonly IRequest request = factory.Create();

    public IAssetManager? AssetManager => null;

    public async Task<PvpMatchMakeData> PvpMatchMakeData(string opponentFriendCode, int[] matchDeckNos)
    {
        var action = (await request.Send(new PvpMatchMakeRequest(opponentFriendCode, matchDeckNos))).Action;
        return new(action.PvpMatchingDeckList, action.PvpMatchingUserData, action.DailyBattlePoint);
    }
}

/// <summary>
/// The chosen opponent with the battle points before and after. A player with one deck is matched at once; one with
/// more chooses their order first.
/// </summary>
public sealed class PvpOpponentConfirmDialogModel : DialogModelBase
{
    IAssetManager? assetManager;

    public PvpOpponentData PvpOpponentDeck { get; private set; } = new();

    public IPvpMatchMakeRepository Repository { get; }

    public PvpOpponentDeckModel OpponentDeckModel { get; }

    public int CurrentStamina { get; private set; }

    readonly ITitleRepository titleRepository;
    readonly CompositeDisposable disposable = [];

    public PvpOpponentConfirmDialogModel(IPvpMatchMakeRepository repository, ITitleRepository titleRepository)
        : base(shouldBackgroundClose: true)
    {
        (Repository, this.titleRepository) = (repository, titleRepository);
        OpponentDeckModel = new(repository, titleRepository);
    }

    public async Task Prepare(IAssetManager manager, PvpOpponentData pvpOpponentDeck)
    {
        disposable.Clear();
        (assetManager, PvpOpponentDeck) = (manager, pvpOpponentDeck);
        // Without user parameters in the cache the stamina counts as zero.
        CurrentStamina = PvpDataCache.Instance.PvpData.PvpUserParam?.DailyBattlePoint ?? 0;
        await OpponentDeckModel.Prepare(manager, pvpOpponentDeck);
        // The wait follows the deck model's preparation, which uses the same manager, so that
        // assets requested there are included.
        await manager.Wait();
    }

    /// <summary>
    /// Just one deck takes the direct path. An empty or missing deck list goes the other way, as
    /// several decks do, and no match is requested here.
    /// </summary>
    public async Task OnClickOK()
    {
        var cache = PvpDataCache.Instance;
        var decks = cache.PvpData.PvpDeckList ?? [];
        if (decks.Length == 1)
        {
            // The only deck must have number 1; First throws for any other.
            int[] deckNos = [decks.First(deck => deck.DeckNo == 1).DeckNo];
            var sceneData = new PvpMiddleScene.PvpMiddleSceneData
            {
                pvpMatchMakeData = await Repository.PvpMatchMakeData(PvpOpponentDeck.FriendCode ?? "", deckNos),
                previousSceneType = PvpMiddleScene.previousSceneType.pvpBattleStart,
            };
            // The hand-over and the cache are written only after the request has answered, so a
            // failed request leaves both as they were and the dialog open. They must be set before
            // the scene loads.
            PvpMatchHandOver.SetMatchingDecks([.. decks.Select(PvpMatchHandOver.ToPvpDeck)]);
            cache.DeckNos = deckNos;
            await TransitionInstructor.Instance.LoadScene(
                SceneDefine.PvpMiddle,
                sceneData,
                isHistoryReset: true,
                LoadingTipsType.All
            );
        }
        else
            await TransitionInstructor.Instance.LoadScene(
                SceneDefine.PvpBattleStart,
                null,
                isHistoryReset: true,
                LoadingTipsType.All
            );
        // Reached on both paths only after the scene load has completed; if it throws, the dialog
        // is not closed here.
        Close();
    }

    public void OnDispose() => disposable.Dispose();
}

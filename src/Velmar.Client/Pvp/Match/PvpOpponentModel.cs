/*
 * Holds the state behind the opponent screen. The repository keeps the last matching answer and
 * hands out lists made from it, and the model publishes those lists as reactive properties for the
 * presenter. The scene must await PvpOpponent before it calls Prepare, since Prepare reads what
 * the repository already holds. Whether the refresh button may be pressed is kept in the shared
 * PvpDataCache, and the model mirrors it.
 */
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Deck;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Titles;

namespace Velmar.Pvps;

/// <summary>The opponents on offer and the player's own decks, as <c>pvp/matching</c> last told them.</summary>
public interface IPvpOpponentRepository
{
    Task<PvpMatchingData> PvpOpponent(bool isRematching);

    List<PvpSuspensionDeck> GetMyDecks();

    /// <summary>Strongest first; equals keep the server's order.</summary>
    List<PvpOpponentData> GetOpponentDecks();
}

public sealed class PvpOpponentRepository(IRequestFactory requestFactory) : IPvpOpponentRepository
{
    readonly IRequest request = requestFactory.Create();
    /// <summary>
    /// Starts as an empty answer, so the getters give empty lists before the first request has come
    /// back.
    /// </summary>
    PvpMatchingData pvpMatchingData = new();

    /// <summary>
    /// The held answer is replaced once the request has succeeded; if Send throws, the previous
    /// lists stay in place.
    /// </summary>
    public async Task<PvpMatchingData> PvpOpponent(bool isRematching) =>
        pvpMatchingData = (await request.Send(new PvpMatchingRequest(isRematching))).Action;

    public List<PvpSuspensionDeck> GetMyDecks() => [.. pvpMatchingData.PvpMatchingDeckList ?? []];

    /// <summary>
    /// Sorts into a new list and leaves the held answer as it came: powers of 300, 500 and 400 come
    /// out as 500, 400, 300.
    /// </summary>
    public List<PvpOpponentData> GetOpponentDecks() =>
        [.. (pvpMatchingData.PvpMatchingUserList ?? []).OrderByDescending(opponent => opponent.TotalCombatPower)];
}

/// <summary>The opponent screen: the player's decks beside the opponents to choose from, with a refresh that locks itself.</summary>
[ReadOnlyViews]
public sealed partial class PvpOpponentModel : SceneModelBase
{
    readonly IPvpOpponentRepository repository;
    IAssetManager? assetManager;
    readonly ReactiveProperty<List<PvpSuspensionDeck>> myDecks = new([]);
    readonly ReactiveProperty<List<PvpOpponentData>> opponentDecks = new([]);

    public string UserName { get; }

    readonly ReactiveProperty<string> userRankSpriteName = new("");
    readonly ReactiveProperty<bool> isRefreshButtonActive = new(true);
    readonly ReactiveProperty<Sprite?> background = new();

    public TitleIconModel UserTitleIconModel { get; }

    readonly TitleRepository titleRepository = new(RequestFactory.Instance);
    readonly CompositeDisposable disposable = [];

    public PvpOpponentModel(IPvpOpponentRepository repository)
    {
        this.repository = repository;
        // The user's parameters must be loaded before this model is made; the title icon and name
        // are fixed here for its lifetime.
        var user = UserDataCache.Instance.UserData.CommonUserParameter!;
        UserTitleIconModel = new(titleRepository.GetEntity(user.TitleId), canClick: false);
        UserName = user.Name ?? "";
        // Refresh stays locked until SlideInAnimationComplete unlocks it, so the list can't be
        // replaced while the groups are still sliding in.
        PvpDataCache.Instance.SetRefreshButtonActive(false);
    }

    public override string SceneNameKey => "PvpOpponent";

    public override bool IsViewUserParams => false;

    public void Prepare(IAssetManager manager)
    {
        assetManager = manager;
        manager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => background.Value = sprite);
        myDecks.Value = repository.GetMyDecks();
        opponentDecks.Value = repository.GetOpponentDecks();
        var rank = UserDataCache.Instance.UserData.CommonUserParameter!.Rank;
        userRankSpriteName.Value = UserRankDefine.GetSmallIconName(
            DatabaseManager.Instance.UserRankMasterTable.FindByRank(rank).IconName
        );
        UserTitleIconModel.Prepare(manager);
        // The cache is a shared instance that outlives this model, so the subscription is kept in
        // disposable and ended by Dispose.
        PvpDataCache
            .Instance.RefreshButtonActive.Subscribe(active => isRefreshButtonActive.Value = active)
            .AddTo(disposable);
    }

    /// <summary>
    /// Publishes the new opponents alone; the player's own decks keep the value that Prepare gave
    /// them.
    /// </summary>
    public async Task RefreshOpponent()
    {
        await repository.PvpOpponent(true);
        opponentDecks.Value = repository.GetOpponentDecks();
    }

    /// <summary>Locks the refresh for half a minute; does not wait for it.</summary>
    public Task DelayOnRefreshButton() => PvpDataCache.Instance.DelayOnRefreshButton();

    public void SlideInAnimationComplete() => PvpDataCache.Instance.SetRefreshButtonActive(true);

    public void Dispose() => disposable.Dispose();
}

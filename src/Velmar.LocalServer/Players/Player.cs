namespace Velmar.LocalServer;

/// <summary>
/// A player during one request. The parts that the game keeps a copy of are named here, and whatever changes in them goes
/// out with the answer. A feature keeps its own state through <see cref="Ledger.State"/> and <see cref="Ledger.Rows"/>.
/// </summary>
sealed partial class Player(Call call, int id) : Ledger(call.Store, id)
{
    public Call Call => call;

    public int Id { get; } = id;

    /// <summary>The time that the player lives in, which the developer tools can shift.</summary>
    public DateTime Now => call.Now + Account.ClockShift;

    public MemoryDatabase Master => call.Master;

    public ServerDatabase ServerTables => call.ServerTables;

    public Random Random => call.Random;

    /// <summary>Goes out with the answer.</summary>
    public List<Notice> Notices { get; } = [];

    public Account Account => State<Account>();

    public CommonUserParameter Common => State<CommonUserParameter>();

    /// <summary>Change its stamina and coins through <see cref="Inventory"/>, which knows their clock and limits.</summary>
    public ShardUserParameter Shard => State<ShardUserParameter>();

    public UserPurchasePointQuantity Stones => State<UserPurchasePointQuantity>();

    public UserTutorial Tutorial => State<UserTutorial>();

    public SortedSet<int> UnlockIds => State<UnlockList>().Ids;

    /// <summary>In deck order.</summary>
    public List<UserPvpDeck> PvpDecks => State<PvpLineup>().Decks;

    public Rows<long, UserArvParameter> Arvs => Rows((UserArvParameter arv) => arv.ArvUniqueId);

    public Rows<int, UserPilotParameter> Pilots => Rows((UserPilotParameter pilot) => pilot.CharacterId);

    public Rows<long, UserScenecardParameter> Scenecards =>
        Rows((UserScenecardParameter card) => card.ScenecardUniqueId);

    public Rows<int, UserItemParameter> Items => Rows((UserItemParameter item) => item.ItemId);

    public Rows<int, UserLimitedItem> LimitedItems => Rows((UserLimitedItem item) => item.LimitedItemId);

    public Rows<int, UserMaterialParameter> Materials => Rows((UserMaterialParameter material) => material.MaterialId);

    public Rows<(int AttributeType, int DeckNo), UserDeck> Decks =>
        Rows((UserDeck deck) => (deck.AttributeType, deck.DeckNo));

    public Rows<int, UserTitleParameter> Titles => Rows((UserTitleParameter title) => title.TitleId);

    public Rows<int, UserGameMissionGroup> MissionGroups =>
        Rows((UserGameMissionGroup group) => group.GameMissionGroupId);

    public Rows<int, UserBadge> Badges => Rows((UserBadge badge) => badge.BadgeType);

    /// <summary>An id for an Arv, a card or a present, which none of this player's has had.</summary>
    public long NewUniqueId() => ++Account.LastUniqueId;

    public void SetBadge(BadgeType type, int number) => Badges.Put(new((int)type, number, 0));

    /// <summary>
    /// Grows whenever the units or PvP parties, all that their combat power follows, are saved with changes; null while
    /// they hold changes that are not saved yet.
    /// </summary>
    public long? UnitsVersion()
    {
        (long Writes, bool HasUnsaved)[] kinds =
        [
            VersionOf<UserArvParameter>(),
            VersionOf<UserPilotParameter>(),
            VersionOf<UserScenecardParameter>(),
            VersionOf<PvpLineup>(),
        ];
        return kinds.Any(kind => kind.HasUnsaved) ? null : kinds.Sum(kind => kind.Writes);
    }

    /// <summary>Tells every <see cref="ListenerAttribute">listener</see> of this event's type, at once.</summary>
    public void Raise(object happening)
    {
        foreach (var listener in Handlers.Listeners[happening.GetType()])
            listener.Invoke(null, this, happening);
    }

    sealed class UnlockList
    {
        public SortedSet<int> Ids { get; set; } = [];
    }

    sealed class PvpLineup
    {
        public List<UserPvpDeck> Decks { get; set; } = [];
    }
}

/*
 * Supplies the card details screen with its data. A repository wraps one factory, made for an
 * owned card or for a card id; Prepare or Refresh makes the factory build a new parameter record,
 * and GetScenecardDetailsParameter returns the last one built, so one of the two must run first.
 * Owned cards are read from the cached user data by unique id, the others from master data by card
 * id. The small models beside them take one part of the card each (rank mark, name, art, series
 * effects) and publish it to whoever subscribed.
 */
using Stowmere;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Units;
using static Velmar.Units.StatusLineParam;
using CardLockChange = Velmar.Apis.Scenecard.Lock.LockChangeRequest;

namespace Velmar.ScenecardDetails;

/// <summary>A card as the details screen shows it, with where its level bar stands and whether it is locked.</summary>
public sealed record ScenecardDetailsParameter(
    ScenecardParameter ScenecardParameter,
    int NextLevelRequireExp,
    int CurrentLevelRequireExp,
    int CurrentExp,
    bool IsLock
);

/// <summary>Builds a card: an owned one from the player's data, any other from its master at one of three statuses.</summary>
public sealed class ScenecardDetailsParameterFactory
{
    /// <summary>
    /// Fixed when the factory is made, and decides in Refresh how the card is built. FixedMaxStatus
    /// has no arm of its own there but is the default, so a value added here is built at the top
    /// level until it gets an arm.
    /// </summary>
    public enum CreateMode
    {
        User,
        Reward,
        FixedInitialStatus,
        FixedMaxStatus,
    }

    readonly ScenecardParameterFactory scenecardParameterFactory = new();
    readonly long uniqueId;
    readonly int scenecardId;
    readonly CreateMode createMode;
    /// <summary>
    /// Null until the first Refresh, then replaced as a whole by each one; a record handed out
    /// earlier does not change.
    /// </summary>
    ScenecardDetailsParameter? scenecardDetailsParameter;

    /// <summary>
    /// Private, so that the Create methods below pair each mode with the one id it uses; the other
    /// id is 0 and is not read in that mode.
    /// </summary>
    ScenecardDetailsParameterFactory(CreateMode mode, long uniqueId, int scenecardId) =>
        (createMode, this.uniqueId, this.scenecardId) = (mode, uniqueId, scenecardId);

    public static ScenecardDetailsParameterFactory CreateUser(long uniqueId) => new(CreateMode.User, uniqueId, 0);

    public static ScenecardDetailsParameterFactory CreateReward(int scenecardId) =>
        new(CreateMode.Reward, 0, scenecardId);

    public static ScenecardDetailsParameterFactory CreateFixedInitialStatus(int scenecardId) =>
        new(CreateMode.FixedInitialStatus, 0, scenecardId);

    public static ScenecardDetailsParameterFactory CreateFixedMaxStatus(int scenecardId) =>
        new(CreateMode.FixedMaxStatus, 0, scenecardId);

    /// <summary>
    /// Refresh must have run before: the mark on the return value only quiets the compiler, and a
    /// caller would get null.
    /// </summary>
    public ScenecardDetailsParameter GetParameter() => scenecardDetailsParameter!;

    /// <summary>
    /// A reward shows the card as its master decides it, at the top level of its rarity; a card whose bonuses are drawn
    /// on receipt shows only its main bonus.
    /// </summary>
    public void Refresh() =>
        scenecardDetailsParameter = createMode switch
        {
            CreateMode.User => CreateUserParameter(),
            CreateMode.Reward => new(
                scenecardParameterFactory.CreateByScenecardId(scenecardId, 0, levelMax: false),
                GetNextLevelRequireExp(1),
                0,
                0,
                false
            ),
            CreateMode.FixedInitialStatus => new(
                scenecardParameterFactory.CreateByScenecardId(scenecardId, 1, levelMax: false),
                GetNextLevelRequireExp(1),
                0,
                0,
                false
            ),
            _ => new(scenecardParameterFactory.CreateByScenecardId(scenecardId, 0, levelMax: true), 0, 0, 0, false),
        };

    /// <summary>
    /// The experience total at which the given level ends, counted from the start of level 1 and
    /// not from the start of that level.
    /// </summary>
    public static int GetNextLevelRequireExp(int level) =>
        DatabaseManager.Instance.ScenecardLevelMasterTable.FindByLevel(level).NextLevelExpTotal;

    /// <summary>
    /// A level starts where the one before it ends: level 3 gives the total of the row for level 2.
    /// Level 1 has no row before it, so it starts at 0 without a lookup.
    /// </summary>
    public static int GetCurrentLevelRequireExp(int level) => level <= 1 ? 0 : GetNextLevelRequireExp(level - 1);

    ScenecardDetailsParameter CreateUserParameter()
    {
        // Looked up anew on each refresh, so that a changed level, experience or lock in the cache
        // is picked up. First throws when the player owns no card with this unique id.
        var owned = UserDataCache.Instance.UserData.UserScenecardParameters!.First(card =>
            card.ScenecardUniqueId == uniqueId
        );
        var card = scenecardParameterFactory.Create(owned);
        // The level comes from the built card, the experience and lock from the owned record. All
        // three experience values are running totals, so the bar's filled part is ExpTotal less
        // the current level's total, over the next total less the current one.
        return new(
            card,
            GetNextLevelRequireExp(card.Level),
            GetCurrentLevelRequireExp(card.Level),
            owned.ExpTotal,
            owned.IsLock
        );
    }
}

/// <summary>A card's main bonus and its four sub bonuses; a bonus the card lacks has no caption and shows no line.</summary>
public sealed class ScenecardDetailsStatusParam : IUnitStatusParam
{
    /// <summary>
    /// Takes the bonuses by position, the main one first, and needs at least five: a shorter list
    /// throws at the indexing below. Create is the way in and passes exactly five.
    /// </summary>
    ScenecardDetailsStatusParam(IReadOnlyList<ScenecardBonusParameter> bonuses)
    {
        var lines = bonuses
            .Select(bonus =>
                StatusLineParam.Create(
                    bonus.GetTypeText,
                    bonus.Value,
                    bonus.IsDisplayPercentage ? StatusValueType.Percentage : StatusValueType.Normal,
                    bonus.IsFixed
                )
            )
            .ToArray();
        (MainParam, SubParam1, SubParam2, SubParam3, SubParam4) = (lines[0], lines[1], lines[2], lines[3], lines[4]);
    }

    public StatusLineParam MainParam { get; }

    public StatusLineParam SubParam1 { get; }

    public StatusLineParam SubParam2 { get; }

    public StatusLineParam SubParam3 { get; }

    public StatusLineParam SubParam4 { get; }

    /// <summary>
    /// The order is part of the contract, since the presenter finds a line again by its place and
    /// not by its caption.
    /// </summary>
    public IReadOnlyList<StatusLineParam> Lines => [MainParam, SubParam1, SubParam2, SubParam3, SubParam4];

    public static ScenecardDetailsStatusParam Create(
        ScenecardBonusParameter main,
        ScenecardBonusParameter sub1,
        ScenecardBonusParameter sub2,
        ScenecardBonusParameter sub3,
        ScenecardBonusParameter sub4
    ) => new([main, sub1, sub2, sub3, sub4]);
}

/// <summary>A card's bonuses, found again by their place, since their captions change with the card.</summary>
public sealed class ScenecardDetailsStatusPresenter() : UnitStatusLinesPresenter(withPlusButton: false)
{
    protected override bool IsFoundByTitle => false;

    /// <summary>
    /// Parameters of another kind of unit give no lines instead of failing on a cast.
    /// </summary>
    protected override IEnumerable<StatusLineParam> LinesOf(IUnitStatusParam param) =>
        param is ScenecardDetailsStatusParam card ? card.Lines : [];
}

/// <summary>The mark of a card's evaluation rank.</summary>
public sealed class ScenecardDetailsEvaluationRankModel
{
    /// <summary>
    /// Rank 3 gives "equip_rank_3_s".
    /// </summary>
    public const string ImageNameKey = "equip_rank_{0}_s";

    readonly ReactiveProperty<string> evaluationRank = new("");

    public ReadOnlyReactiveProperty<string> EvaluationRank => evaluationRank;

    public void SetData(int rank) => evaluationRank.Value = string.Format(ImageNameKey, rank);
}

/// <summary>
/// Holds the card's name for the view; it is empty until SetData is called.
/// </summary>
public sealed class ScenecardDetailsNameModel
{
    readonly ReactiveProperty<string> mainName = new("");

    public ReadOnlyReactiveProperty<string> MainName => mainName;

    public void SetData(string name) => mainName.Value = name;
}

/// <summary>Loads a card's large art.</summary>
public sealed class ScenecardDetailsImageModel
{
    /// <summary>
    /// Both places take the same card id: 12 gives "2D/Scenecard/12/scene_card_12_l".
    /// </summary>
    public const string ScenecardSpritePath = "2D/Scenecard/{0}/scene_card_{1}_l";

    /// <summary>
    /// A subject keeps no last value, so a view must subscribe before the load ends or it misses
    /// the sprite.
    /// </summary>
    readonly Subject<Sprite> changeSpriteSubject = new();

    public Observable<Sprite> ChangeSpriteSubject => changeSpriteSubject;

    public void LoadScenecardImage(IAssetManager assetManager, long scenecardId) =>
        assetManager.Load<Sprite>(
            string.Format(ScenecardSpritePath, scenecardId, scenecardId),
            sprite =>
            {
                // A load that yields no sprite publishes nothing, so the view is never handed
                // null.
                if (sprite is not null)
                    changeSpriteSubject.OnNext(sprite);
            }
        );
}

/// <summary>
/// The series a card belongs to, one button each, and the effects each series gives two to four cards worn together.
/// </summary>
public sealed class ScenecardDetailsSetSkillModel : IUnitOpenInfoDetailsModel
{
    /// <summary>
    /// Both bounds are inclusive: quantities 2, 3 and 4 are tried.
    /// </summary>
    const int minActivateQuantity = 2;
    const int maxActivateQuantity = 4;

    readonly Subject<IOpenInfoDetailsArgs> openSubject = new();
    readonly Subject<IReadOnlyList<(int SeriesId, string Name, bool IsRare)>> skillViewApplySubject = new();
    /// <summary>
    /// Filled by SetData and read by OpenSkillDetails, so that a button press needs no new lookup
    /// in the tables. Setting the same series again replaces its entry.
    /// </summary>
    readonly Dictionary<int, IOpenInfoDetailsArgs> skillDataList = [];

    public Observable<IOpenInfoDetailsArgs> OpenSubject => openSubject;

    public Observable<IReadOnlyList<(int SeriesId, string Name, bool IsRare)>> SkillViewApplySubject =>
        skillViewApplySubject;

    /// <summary>A series without effects for two to four cards has no button.</summary>
    public void SetData(params int[] seriesIds)
    {
        var table = DatabaseManager.Instance.ScenecardSeriesMasterTable;
        var skills = new PassiveSkillParameterFactory();
        List<(int, string, bool)> buttons = [];
        // An id of 0 means no series: SetData(5, 0) looks up series 5 alone.
        foreach (var seriesId in seriesIds.Where(id => id != 0))
        {
            if (DetailsOf(seriesId, skills) is not { } args)
                continue;
            skillDataList[seriesId] = args;
            // The range spans every quantity of the series, so the button's name and rarity come
            // from its first row, which need not be one for two to four cards. It cannot be empty
            // here, as DetailsOf has just found a row.
            var first = table
                .FindRangeBySeriesIdAndActivateQuantity((seriesId, int.MinValue), (seriesId, int.MaxValue))
                .First();
            buttons.Add((seriesId, GetText<ScenecardSeriesNameText>(first.NameKey), first.IsRare));
        }
        // Sent once for the whole card, and also when the list is empty, so that the view learns
        // that there are no buttons to show.
        skillViewApplySubject.OnNext(buttons);
    }

    public void OpenSkillDetails(int seriesId)
    {
        // An id that SetData stored no effects for is ignored.
        if (skillDataList.TryGetValue(seriesId, out var args))
            openSubject.OnNext(args);
    }

    /// <summary>
    /// Gathers the effects of one series into the dialog's arguments, or returns null when no
    /// quantity from two to four has a row, which SetData takes as a series without a button.
    /// </summary>
    static SetEffectSkillDetailsDialogArgs? DetailsOf(int seriesId, PassiveSkillParameterFactory skills)
    {
        var table = DatabaseManager.Instance.ScenecardSeriesMasterTable;
        List<(PassiveSkillParameter, int, int)> entries = [];
        var name = "";
        for (var quantity = minActivateQuantity; quantity <= maxActivateQuantity; quantity++)
        {
            // A gap does not end the search: a series with rows for 2 and 4 gives two entries,
            // each with its own quantity.
            if (!table.TryFindBySeriesIdAndActivateQuantity((seriesId, quantity), out var row))
                continue;
            entries.Add((skills.Create(row.PassiveSkillId, row.SkillLevel, 0), quantity, seriesId));
            // The dialog's title is the first name found that is not empty; later rows leave it
            // alone.
            if (name.Length == 0)
                name = GetText<ScenecardSeriesNameText>(row.NameKey);
        }
        return entries.Count == 0 ? null : SetEffectSkillDetailsDialogArgs.Create(name, [.. entries]);
    }
}

/// <summary>Where the card details screen gets its card, and how it locks it.</summary>
public interface IScenecardDetailsRepository
{
    void Prepare();

    void Refresh();

    ScenecardDetailsParameter GetScenecardDetailsParameter();

    /// <summary>Flips the lock of an owned card on the server; the others have none.</summary>
    Task ScenecardLock();
}

/// <summary>
/// Passes the screen's calls on to the factory, so that a subclass only chooses which factory to
/// use. Prepare and Refresh do the same work here.
/// </summary>
public abstract class ScenecardDetailsRepositoryBase(ScenecardDetailsParameterFactory factory)
    : IScenecardDetailsRepository
{
    public void Prepare() => factory.Refresh();

    public void Refresh() => factory.Refresh();

    public ScenecardDetailsParameter GetScenecardDetailsParameter() => factory.GetParameter();

    /// <summary>
    /// Does nothing by default, so that the screen can call it without asking which kind of card it
    /// shows.
    /// </summary>
    public virtual Task ScenecardLock() => Task.CompletedTask;
}

/// <summary>An owned card. Its lock request names no state: the server flips the lock.</summary>
public sealed class ScenecardDetailsRepository(long uniqueId, IRequestFactory requestFactory)
    : ScenecardDetailsRepositoryBase(ScenecardDetailsParameterFactory.CreateUser(uniqueId))
{
    /// <summary>
    /// Made once and used for every lock request of this repository.
    /// </summary>
    readonly IRequest request = requestFactory.Create();

    /// <summary>
    /// Only sends the request. The record already handed out keeps its old IsLock until a Refresh
    /// builds another.
    /// </summary>
    public override Task ScenecardLock() => request.Send(new CardLockChange(uniqueId));
}

public sealed class RewardScenecardDetailsRepository(int scenecardId)
    : ScenecardDetailsRepositoryBase(ScenecardDetailsParameterFactory.CreateReward(scenecardId));

public sealed class FixedInitialStatusScenecardDetailsRepository(int scenecardId)
    : ScenecardDetailsRepositoryBase(ScenecardDetailsParameterFactory.CreateFixedInitialStatus(scenecardId));

public sealed class FixedMaxStatusScenecardDetailsRepository(int scenecardId)
    : ScenecardDetailsRepositoryBase(ScenecardDetailsParameterFactory.CreateFixedMaxStatus(scenecardId));

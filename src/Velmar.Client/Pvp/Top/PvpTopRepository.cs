using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Saves;

namespace Velmar.Pvps;

/// <summary>The player's PvP state as <c>pvp/top</c> last told it, and what entering a match asks of it.</summary>
public interface IPvpTopRepository
{
    /// <summary>Fetches the state, keeps it, and hands it to the other PvP screens through <see cref="PvpDataCache"/>.</summary>
    Task<PvpTopData> PvpTop();

    int GetPvpCoin();

    int GetClassPromoteRanking();

    int GetClassPromoteScore();

    int GetNextRewardScore();

    int GetDailyBattlePoint();

    /// <summary>0 when the player had no class last season.</summary>
    int GetPrevSeasonPvpClass();

    int GetPrevSeasonRanking();

    int GetPrevSeasonClassRanking();

    int GetPrevSeasonHighScore();

    /// <summary>At least 1, the lowest class.</summary>
    int GetCurrentSeasonPvpClass();

    int GetCurrentSeasonRanking();

    int GetCurrentSeasonClassRanking();

    int GetCurrentSeasonHighScore();

    int GetCurrentSeasonId();

    int GetClassKeepScore();

    int GetClassKeepRanking();

    bool GetIsAggregate();

    /// <summary>A match is still running on the server.</summary>
    bool InBattle();

    /// <summary>The parties do not cover the player's class: one full deck for class 1, two for 2, three above.</summary>
    bool NoDecks();

    bool IsRemoveBattleData();

    string GetClassTextKey();

    /// <summary>What the middle screen needs to go on with the running match; only while <see cref="InBattle"/>.</summary>
    PvpMatchMakeData getMatchMakeData();

    PvpSuspensionDeck[] convertDeck(PvpDeck[] deck);
}

public class PvpTopRepository : IPvpTopRepository
{
    readonly IRequest request;
    readonly UserRankUpSaveData userRankUpSaveData;
    PvpTopData? pvpTopData;

    public PvpTopRepository(IRequestFactory requestFactory)
        : this(requestFactory, SaveData.Instance) { }

    public PvpTopRepository(IRequestFactory requestFactory, IFileDirector fileDirector) =>
        (request, userRankUpSaveData) = (requestFactory.Create(), new(fileDirector));

    PvpTopData Data => pvpTopData ?? throw new InvalidOperationException("pvp/top has not been answered yet.");

    PvpSeasonParameter Current => Data.PvpUserParam.CurrentSeasonParam;

    PvpSeasonParameter Previous => Data.PvpUserParam.PrevSeasonParam;

    public virtual async Task<PvpTopData> PvpTop()
    {
        var response = await request.SendEmpty<PvpTopResponse>(PvpTopRequest.ApiPath);
        var data = pvpTopData = response.Action;
        PvpDataCache.Instance.PvpData = data;
        PvpDataCache.Instance.PvpOpponentDeck = data.PvpSuspension?.MatchingOpponentData ?? new();
        if (data.UserRankData is { } rise)
            userRankUpSaveData.Save(rise.BeforeRank, rise.AfterRank, enableUserRankUp: true);
        return data;
    }

    public int GetPvpCoin() => Data.PvpUserParam.PvpCoinQuantity;

    public int GetClassPromoteRanking() => Data.ClassPromoteRanking;

    public int GetClassPromoteScore() => Data.ClassPromoteScore;

    public int GetNextRewardScore() => Data.NextRewardScore;

    public int GetDailyBattlePoint() => Data.PvpUserParam.DailyBattlePoint;

    public int GetPrevSeasonPvpClass() => Previous.PvpClass;

    public int GetPrevSeasonRanking() => Previous.Ranking;

    public int GetPrevSeasonClassRanking() => Previous.ClassRanking;

    public int GetPrevSeasonHighScore() => Previous.HighScore;

    public int GetCurrentSeasonPvpClass() => Math.Max(Current.PvpClass, 1);

    public int GetCurrentSeasonRanking() => Current.Ranking;

    public int GetCurrentSeasonClassRanking() => Current.ClassRanking;

    public int GetCurrentSeasonHighScore() => Current.HighScore;

    public int GetCurrentSeasonId() => Data.CurrentSeasonId;

    public int GetClassKeepScore() => Data.ClassKeepScore;

    public int GetClassKeepRanking() => Data.ClassKeepRanking;

    public bool GetIsAggregate() => Data.IsAggregate;

    public bool InBattle() => Data.PvpSuspension?.MatchingOpponentData is not null;

    public bool NoDecks() => NoDecks(Data.PvpDeckList ?? [], Current.PvpClass);

    public bool IsRemoveBattleData() => Data.IsRemoveBattleData;

    public string GetClassTextKey() =>
        DatabaseManager.Instance.PvpClassMasterTable.FindByPvpClass(GetCurrentSeasonPvpClass()).PvpClassNameKey;

    public PvpMatchMakeData getMatchMakeData()
    {
        var suspension = Data.PvpSuspension!;
        return new()
        {
            DailyBattlePoint = GetDailyBattlePoint(),
            PvpMatchingDeckList = convertDeck(suspension.MatchingDeckList ?? []),
            PvpMatchingUserData = suspension.MatchingOpponentData!,
        };
    }

    public PvpSuspensionDeck[] convertDeck(PvpDeck[] deck) =>
        [
            .. deck.Select(source => new PvpSuspensionDeck
            {
                CombatPower = source.CombatPower,
                ArvDataList = source.ArvDataList,
            }),
        ];

    /// <summary>Class 1 (or none) needs its first party whole, class 2 two, every class above three.</summary>
    public static bool NoDecks(IReadOnlyList<PvpBattleDeck?> decks, int pvpClass)
    {
        if (decks.Count == 0 || CheckIfDeckIsEmpty(decks[0]))
            return true;
        var needed = pvpClass switch
        {
            < 2 => 1,
            2 => 2,
            _ => 3,
        };
        return decks.Count < needed || decks.Take(needed).Any(CheckIfDeckIsEmpty);
    }

    /// <summary>A party is empty when none of its four slots holds a unit.</summary>
    public static bool CheckIfDeckIsEmpty(PvpBattleDeck? deck) =>
        deck is null
        || deck is { BattleUnitData_1: null, BattleUnitData_2: null, BattleUnitData_3: null, BattleUnitData_4: null };
}

/// <summary>The PvP top while its tutorial runs. It asks and answers as the usual one does.</summary>
public sealed class TutorialPvpTopRepository(IRequestFactory requestFactory) : PvpTopRepository(requestFactory)
{
    public override async Task<PvpTopData> PvpTop() => await base.PvpTop();
}

/// <summary>A rise in user rank that is still to be announced.</summary>
public sealed class UserRankUpData
{
    public int BeforeUserRank = 1;
    public int AfterUserRank = 1;
    public bool EnableUserRankUp;
}

/// <summary>Keeps the rise in user rank to announce across restarts, until its toast has been shown.</summary>
public sealed class UserRankUpSaveData(IFileDirector fileDirector)
    : SaveDataBase<UserRankUpData>(fileDirector, SaveDataPath.UserRankUpDataPath)
{
    public UserRankUpData GetUserRankUpData() => data;

    /// <summary>A rise that comes while another waits keeps the earlier start, so that one toast covers the climb.</summary>
    public void Save(int beforeUserRank, int afterUserRank, bool enableUserRankUp)
    {
        if (!(enableUserRankUp && data.EnableUserRankUp))
            data.BeforeUserRank = beforeUserRank;
        (data.AfterUserRank, data.EnableUserRankUp) = (afterUserRank, enableUserRankUp);
        Save();
    }
}

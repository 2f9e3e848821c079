using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users;
using Velmar.Database.Scenecard;
using Velmar.Database.Skill;

namespace Velmar.Units;

/// <summary>
/// What units are built from: the master data, and a player's units. The client uses <see cref="Current"/> throughout;
/// the server has one for each player.
/// </summary>
public sealed class UnitSource(IMasterTables master, Func<UserData> player)
{
    /// <summary>The client points this at its cached player state.</summary>
    public static Func<UserData> CurrentPlayer { get; set; } =
        () => throw new InvalidOperationException("No player is logged in.");

    /// <summary>The time that release dates are judged against: the client points this at the server's clock.</summary>
    public static Func<DateTime> ServerNow { get; set; } = () => DateTime.Now;

    public static UnitSource Current => new(DatabaseManager.Instance, CurrentPlayer);

    public IMasterTables Master => master;

    public UserArvParameter OwnedArv(long uniqueId) =>
        (player().UserArvParameters ?? []).First(arv => arv.ArvUniqueId == uniqueId);

    public UserPilotParameter OwnedPilot(int characterId) =>
        FindOwnedPilot(characterId)
        ?? throw new InvalidOperationException($"The player does not own the pilot {characterId}.");

    public UserPilotParameter? FindOwnedPilot(int characterId) =>
        player().UserPilotParameters?.FirstOrDefault(pilot => pilot.CharacterId == characterId);

    public UserScenecardParameter OwnedScenecard(long uniqueId) =>
        (player().UserScenecardParameters ?? []).First(card => card.ScenecardUniqueId == uniqueId);

    /// <summary>When a unit was obtained; an empty text, which a unit never obtained has, is the earliest time.</summary>
    public static DateTime ParseObtained(string? text) =>
        string.IsNullOrEmpty(text) ? DateTime.MinValue : Timestamps.Parse(text);

    internal PassiveSkillMaster Passive(int id, int level = 1) =>
        master.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((id, level));

    internal int HighestLevelOf(int passiveSkillId) =>
        master
            .PassiveSkillMasterTable.FindRangeByPassiveSkillIdAndLevel(
                (passiveSkillId, 0),
                (passiveSkillId, int.MaxValue)
            )
            .Last.Level;

    internal int RankValue(PassiveSkillMaster skill) =>
        master.PassiveSkillRankMasterTable.FindByRank(skill.Rank).EvaluationValue;

    /// <summary>Every step of a series, lowest first.</summary>
    internal RangeView<ScenecardSeriesMaster> SeriesSteps(int seriesId) =>
        master.ScenecardSeriesMasterTable.FindRangeBySeriesIdAndActivateQuantity(
            (seriesId, int.MinValue),
            (seriesId, int.MaxValue)
        );

    /// <summary>The steps of a series that so many cards reach, from none up, lowest first.</summary>
    internal RangeView<ScenecardSeriesMaster> ReachedSteps(int seriesId, int cards) =>
        master.ScenecardSeriesMasterTable.FindRangeBySeriesIdAndActivateQuantity((seriesId, 0), (seriesId, cards));

    /// <summary>The highest step that the cards reach of each of their series, in the order the series first appear.</summary>
    internal IEnumerable<ScenecardSeriesMaster> ReachedSeriesSteps(IEnumerable<ScenecardParameter> cards) =>
        from series in cards.SelectMany(card => card.SeriesIds).Where(id => id != 0).CountBy(id => id)
        let steps = ReachedSteps(series.Key, series.Value)
        where steps.Any()
        select steps.Last;
}

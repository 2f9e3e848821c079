using Velmar.Database;

namespace Velmar.Homes;

/// <summary>A line that the home pilot may say.</summary>
public sealed record HomeVoiceLine(int VoiceId, string VoiceText, int Priority);

/// <summary>The home pilot's name and lines.</summary>
public interface IHomeVoiceRepository
{
    string GetCharacterName(int characterId);

    /// <summary>Null when no line fits the date and the time of day: the pilot then says nothing.</summary>
    HomeVoiceLine? GetVoiceTextEntityAtRandom(int characterId, int playedVoiceId);
}

/// <summary>
/// Chooses a home line by its priority among those that fit the server's date and time of day, never the line played
/// last while another one fits.
/// </summary>
public sealed class HomeVoiceRepository : IHomeVoiceRepository
{
    /// <summary>The lines of the home screen.</summary>
    public const int HomeVoiceCategory = 1000;

    const int Always = 1;

    readonly Func<DateTime> now;

    public HomeVoiceRepository()
        : this(() => ServerInfo.Instance.NowTime.CurrentValue) { }

    public HomeVoiceRepository(Func<DateTime> now) => this.now = now;

    public string GetCharacterName(int characterId) =>
        GetText<CharacterNameText>(
            DatabaseManager.Instance.CharacterParamMasterTable.FindByCharacterId(characterId).NameKey
        );

    public HomeVoiceLine? GetVoiceTextEntityAtRandom(int characterId, int playedVoiceId)
    {
        var lines = FittingLines(characterId).ToList();
        List<HomeVoiceLine> pool =
        [
            .. from line in lines
            where line.VoiceId != playedVoiceId
            from _ in Enumerable.Range(0, Math.Max(0, line.Priority))
            select line,
        ];
        return pool.Count > 0
            ? pool[Chance.Range(0, pool.Count)]
            : lines.FirstOrDefault(line => line.VoiceId == playedVoiceId);
    }

    IEnumerable<HomeVoiceLine> FittingLines(int characterId)
    {
        var (tables, time) = (DatabaseManager.Instance, now());
        return from row in tables.CharacterVoiceMasterTable.FindByCharacterId(characterId)
            where row.VoiceCategory == HomeVoiceCategory
            where new DateTimeRange(Timestamps.Parse(row.StartTime), Timestamps.Parse(row.EndTime)).InTime(time)
            where row.TimeCategory == Always || IsTimeOfDay(tables, row.TimeCategory, time)
            select new HomeVoiceLine(row.VoiceId, GetText<CharacterVoiceText>(row.VoiceTextKey), row.Priority);
    }

    static bool IsTimeOfDay(DatabaseManager tables, int timeCategory, DateTime time) =>
        tables.HomeTimeCategoryMasterTable.TryFindByTimeCategory(timeCategory, out var hours)
        && new DateTimeRange(Timestamps.Parse(hours.StartTime), Timestamps.Parse(hours.EndTime)).InTime(
            time,
            ignoreDate: true
        );
}

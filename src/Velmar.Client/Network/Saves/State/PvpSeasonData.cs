namespace Velmar.Saves;

/// <summary>The PvP season last seen (0: none yet), and how far its opening toast got.</summary>
public sealed class PvpSeasonData
{
    public int SeasonId;
    public string CurrentSeasonToastSeen = "";
}

/// <summary>Saves the PvP season last seen.</summary>
public sealed class SavePvpSeasonData(IFileDirector fileDirector, string path)
    : SaveDataBase<PvpSeasonData>(fileDirector, path)
{
    public void SaveSeasonData(int seasonId, string currentSeasonToastSeen) =>
        Replace(new() { SeasonId = seasonId, CurrentSeasonToastSeen = currentSeasonToastSeen });
}

namespace Velmar.Saves;

/// <summary>The scene-card series that the player has marked as favourites.</summary>
public sealed class SetSkillFavoriteData
{
    public List<int> seriesIds = [];
}

/// <summary>Saves the favourite series.</summary>
public sealed class SetSkillFavoritesSaveData(IFileDirector fileDirector)
    : SaveDataBase<SetSkillFavoriteData>(fileDirector, SaveDataPath.SetSkillFavoriteData)
{
    public void Save(List<int> seriesIds) => Replace(new() { seriesIds = seriesIds });
}

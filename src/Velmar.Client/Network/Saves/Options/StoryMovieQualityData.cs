namespace Velmar.Saves;

/// <summary>The quality that story movies are fetched in; 0 until the player has chosen.</summary>
public sealed class StoryMovieQualityData
{
    public MovieQualityDefine.MovieQualityType type;
}

/// <summary>Saves the story movie quality.</summary>
public sealed class SaveStoryMovieQualityData(IFileDirector fileDirector)
    : SaveDataBase<StoryMovieQualityData>(fileDirector, SaveDataPath.StoryMovieQualityDataSavePath)
{
    public void SaveOption(StoryMovieQualityData optionData)
    {
        data.type = optionData.type;
        Save();
    }
}

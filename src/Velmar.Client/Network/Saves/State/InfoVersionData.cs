namespace Velmar.Saves;

/// <summary>What the player has seen of the news.</summary>
public sealed class InfoVersionData
{
    public int infoVersion;
    public bool isNotShowToday;
    public List<PushInfoData> showPushInfoDictionary = [];
}

/// <summary>A pushed news entry, and when it was shown.</summary>
public sealed class PushInfoData
{
    public int Id;
    public string Date = "";
}

/// <summary>Saves the news state.</summary>
public sealed class SaveInfoVersion(IFileDirector fileDirector)
    : SaveDataBase<InfoVersionData>(fileDirector, SaveDataPath.InfoVersionSavePath)
{
    public void SaveOption(InfoVersionData optionData)
    {
        data.infoVersion = optionData.infoVersion;
        data.isNotShowToday = optionData.isNotShowToday;
        data.showPushInfoDictionary = optionData.showPushInfoDictionary;
        Save();
    }
}

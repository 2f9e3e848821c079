namespace Velmar.Saves;

/// <summary>The player's display and battle options. The three numbers start at their highest settings.</summary>
public sealed class SystemSettings
{
    public int graphicQuality = 3;
    public int resolution = 2;
    public int targetFrameRate = 1;

    /// <summary>Carries the auto-battle switch over to the next battle.</summary>
    public bool inheritAuto = true;
    public bool inheritSpeed = true;
    public bool displayAttributeCompatibility = true;
    public bool skipSelectTarget = true;
    public bool skipExtraSkillForPlayer;
    public bool skipExtraSkillForEnemy;
}

/// <summary>Saves the system options. Until it first has, the first-time options are due.</summary>
public sealed class SaveSystemSettings(IFileDirector fileDirector)
    : SaveDataBase<SystemSettings>(fileDirector, SaveDataPath.SystemSettingsDataSavePath)
{
    public void Save(SystemSettings settings) => Replace(settings);
}

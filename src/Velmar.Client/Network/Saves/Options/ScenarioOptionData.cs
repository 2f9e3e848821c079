/*
 * Keeps the text speed index, copying it field by field between the caller's object and the held
 * record, so that a further option would need its own line in both SaveOption and LoadOption.
 */
namespace Velmar.Saves;

/// <summary>How fast story text appears.</summary>
public sealed class ScenarioOptionData
{
    public const int DefaultTextSpeed = 5;

    public int TextSpeedIndex = DefaultTextSpeed;
}

/// <summary>Saves the text options.</summary>
public sealed class SaveScenarioOptionData(IFileDirector fileDirector)
    : SaveDataBase<ScenarioOptionData>(fileDirector, SaveDataPath.ScenarioOptionDataSavePath)
{
    public void SaveOption(ScenarioOptionData optionData)
    {
        data.TextSpeedIndex = optionData.TextSpeedIndex;
        Save();
    }

    public void LoadOption(ScenarioOptionData optionData) => optionData.TextSpeedIndex = data.TextSpeedIndex;
}

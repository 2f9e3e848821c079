/*
 * Keeps the master switch and three channel levels in the shared store; SaveOption takes them over
 * and writes them.
 */
namespace Velmar.Saves;

/// <summary>The player's sound options.</summary>
public sealed class SoundOptionData
{
    public const float DefaultVolume = 0.5f;

    public bool masterActive = true;
    public SoundOption musicOption = new();
    public SoundOption seOption = new();
    public SoundOption voiceOption = new();
}

/// <summary>The level of one sound channel.</summary>
public sealed class SoundOption
{
    public float volume = SoundOptionData.DefaultVolume;
    public bool isMute;
}

/// <summary>Saves the sound options.</summary>
public sealed class SaveSoundOptionData()
    : SaveDataBase<SoundOptionData>(SaveData.Instance, SaveDataPath.UserSoundOptionSavePath)
{
    public void SaveOption(SoundOptionData optionData)
    {
        data.masterActive = optionData.masterActive;
        // The channels are taken by reference, unlike the switch above: a volume that the caller
        // changes later shows in Data at once, but reaches the store only with the next save.
        data.musicOption = optionData.musicOption;
        data.seOption = optionData.seOption;
        data.voiceOption = optionData.voiceOption;
        Save();
    }
}

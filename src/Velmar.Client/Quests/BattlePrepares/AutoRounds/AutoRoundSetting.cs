using Velmar.Saves;

namespace Velmar.Quests.BattlePrepares;

/// <summary>The saved choices of the auto-round. There is one.</summary>
public sealed class AutoRoundSettingData
{
    /// <summary>On for the next battle started from battle preparation.</summary>
    public bool AutoRound;

    public int RoundCount = 1;

    /// <summary>An <c>EBattleSpeedSetting</c> value.</summary>
    public int SpeedSetting = 1;

    /// <summary>One entry for every item that the dialog listed, those at 0 too.</summary>
    public List<AutoUseItemCountData> UseItemCounts = [];

    /// <summary>A battle was started since the dialog last saved; the item counts are then chosen anew.</summary>
    public bool IsBattleStarted;

    /// <summary>Not stored: nothing settles what the switch would do.</summary>
    public bool LowBattery => false;
}

/// <summary>How many of an item, or of a limited item, an auto-round may use.</summary>
public sealed class AutoUseItemCountData
{
    public int ItemId;
    public int UseCount;
}

/// <summary>The store of the auto-round's choices. Changes stay in memory until <see cref="SaveSetting"/>.</summary>
public sealed class AutoRoundSetting(IFileDirector fileDirector)
    : SaveDataBase<AutoRoundSettingData>(fileDirector, SaveDataPath.AutoRoundSettingSaveDataPath)
{
    public void SetAutoRound(bool enable) => data.AutoRound = enable;

    public void SetSpeedSetting(int speed) => data.SpeedSetting = speed;

    public void SetRoundCount(int roundCount) => data.RoundCount = roundCount;

    public void SetUseItemCounts(List<AutoUseItemCountData> useItemCounts) => data.UseItemCounts = useItemCounts;

    public void SetBattleStarted(bool isBattleStarted) => data.IsBattleStarted = isBattleStarted;

    /// <summary>Keeps nothing; see <see cref="AutoRoundSettingData.LowBattery"/>.</summary>
    public void SetLowBattery(bool enable) { }

    public void SaveSetting() => Save();
}

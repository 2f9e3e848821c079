using Velmar.Database.Drop;

namespace Velmar.Database.Battles;

/// <summary>One set of enemies fought together; the waves of a group make a battle.</summary>
/// <param name="enemyFormation">Chooses the 3D layout; 0 for the default.</param>
/// <param name="rareWaveFlg">1 for a bonus wave, which comes after the others.</param>
[Master]
public sealed partial class WaveMaster(
    [Key] int waveId,
    [Index, NamesNothing("the group's own id: its rows make up the group")] int waveGroupId,
    int waveNo,
    [References<EnemyGroupMaster>(IsRequired = true)] int enemyGroupId,
    int enemyFormation,
    int waveLotteryRatio,
    int waveAppearLotteryRatio,
    int rareWaveFlg
);

/// <summary>One enemy of a wave, with what it can drop.</summary>
/// <param name="enemyProfileViewFlg">Not 0 hides the enemy in previews.</param>
[Master]
public sealed partial class EnemyGroupMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int enemyGroupId,
    [Key] int no,
    [References<EnemyMaster>(IsRequired = true)] int enemyId,
    [References<DropContentMaster>(IsRequired = true)] int dropContentId,
    int lotteryCount,
    int ratio,
    int enemyProfileViewFlg
);

namespace Velmar.Battles;

/// <summary>The kind of an enemy.</summary>
public enum EEnemyType
{
    Normal = 0,
    Boss1 = 1,
    Boss2 = 2,
    Boss3 = 3,
    Boss4 = 4,
    QORV = 10,
    QORVBoss = 11,
    Skelk = 20,
    QORVParts = 21,
}

/// <summary>The frame of an enemy's HP gauge.</summary>
public enum EBattleGaugeType
{
    Normal = 1,
    Boss = 2,
    BossStrong = 3,
}

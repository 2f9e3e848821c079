namespace Velmar.Battles;

/// <summary>What an action left behind, which decides the loop's next step.</summary>
public enum EAttackResultState
{
    NoUnitsDefeated = 0,
    WaveCompleted = 1,
    SomeEnemiesDefeated = 2,
    SomePlayersDefeated = 3,
    PlayerVictory = 4,
    PlayerDefeated = 5,
}

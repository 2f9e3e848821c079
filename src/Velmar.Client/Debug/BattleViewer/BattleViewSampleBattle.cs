using Velmar.Battles;
using Velmar.Database;
using Velmar.Debugging;

namespace Velmar.Tests;

/// <summary>
/// The battle that the viewer opens on: four sample machines on the Outer Wall's battlefield against three of its
/// regular enemies, or against a Qorv that calls drones.
/// </summary>
public static class BattleViewSampleBattle
{
    /// <summary>A raider and a gunner of the Outer Wall, and a gunner whose second skill is a volley over every player.</summary>
    static readonly int[] regulars = [2010103, 2010203, 2030220];

    /// <summary>A Qorv that calls its drones to its side.</summary>
    const int Broodspire = 30020140;

    /// <summary>A deck of four, at a level where every skill of theirs is open.</summary>
    const int DeckSeed = 2;
    const int Level = 20;

    public static RuntimeBattleSceneData Create(BattleViewMode mode)
    {
        var tables = DatabaseManager.Instance.EnemyMasterTable;
        int[] enemies = mode == BattleViewMode.Qorv ? [Broodspire] : regulars;
        var data = SampleBattles.Quest(DeckSeed, SampleBattles.OuterWallMusic, SampleBattles.OuterWall);
        data.PlayerUnits = SampleBattles.Deck(DeckSeed, Level);
        data.EnemyWaves = [SampleBattles.Wave(1, [.. enemies.Select(tables.FindByEnemyId)])];
        return data;
    }
}

using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Debugging;

/// <summary>
/// Battles against the sample enemies on the Outer Wall, for the tests and the benchmark: each seed meets one of them,
/// with others of its level before it, and a deck of sample machines of the same level.
/// </summary>
public static class SampleBattles
{
    /// <summary>The battlefield and the music of the Outer Wall's last stage.</summary>
    public const int OuterWall = 103;
    public const int OuterWallMusic = 14;

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>A quest's battle with nothing but its seed, field and music, and what else is given, for a sample to fill.</summary>
    public static RuntimeBattleSceneData Quest(
        int randomSeed,
        int bgmDataId = 1,
        int backgroundId = 0,
        int questId = 0,
        IBattleRepository? repository = null
    ) =>
        new(
            questId,
            waveGroupId: 0,
            backgroundId,
            randomSeed,
            repository,
            stageDetail: "",
            storyPath: "",
            bgmDataId,
            questMissions: null,
            battleFinishCondition: null,
            startData: null
        );

    /// <summary>Every enemy that a battle can open with: all but the drones, which are only ever summoned.</summary>
    public static EnemyMaster[] Featured =>
        [.. Tables.EnemyMasterTable.All.Where(enemy => (EEnemyType)enemy.EnemyType != EEnemyType.Skelk)];

    static int LevelOf(EnemyMaster enemy) => enemy.EnemyId % 100;

    public static RuntimeBattleSceneData Create(int seed)
    {
        var featured = Featured[seed % Featured.Length];
        var level = LevelOf(featured);
        var choice = new Random(seed);
        var peers = Tables
            .EnemyMasterTable.All.Where(enemy =>
                (EEnemyType)enemy.EnemyType == EEnemyType.Normal && LevelOf(enemy) == level
            )
            .ToArray();
        if (peers.Length == 0)
            peers = [.. Tables.EnemyMasterTable.All.Where(enemy => (EEnemyType)enemy.EnemyType == EEnemyType.Normal)];
        EnemyMaster[] Pick(int count) => [.. Enumerable.Range(0, count).Select(_ => peers[choice.Next(peers.Length)])];

        EnemyMaster[] last = featured.ArvAssetId == 0 ? [featured] : [featured, .. Pick(2)];
        var data = Quest(seed, backgroundId: OuterWall);
        data.PlayerUnits = Deck(seed, Math.Max(level, 5));
        data.EnemyWaves = [Wave(1, Pick(2)), Wave(2, last)];
        return data;
    }

    internal static RuntimeEnemyWaveData Wave(int number, EnemyMaster[] enemies) =>
        new() { waveNumber = number, enemyUnits = [.. enemies.Select(EnemyUnits.Of)] };

    /// <summary>Two to four sample machines and pilots, different ones for each seed, grown to the level.</summary>
    internal static IBattleUnit?[] Deck(int seed, int level)
    {
        var arvs = Tables.ArvParamMasterTable.All.ToArray();
        var pilots = SamplePilots.Ids;
        var deck = Enumerable
            .Range(0, 2 + seed % 3)
            .Select(slot =>
                (
                    Arv: new ArvParameterFactory().CreateGrown(
                        arvs[(seed + slot * 3) % arvs.Length].ArvId,
                        new UnitGrowth(Level: level)
                    ),
                    Pilot: new PilotParameterFactory().Create(
                        pilots[(seed + slot * 5) % pilots.Count],
                        new UnitGrowth(Level: level)
                    )
                )
            )
            .ToList();
        return [.. deck.Select(unit => Fielded(unit.Arv, unit.Pilot))];
    }

    /// <summary>One sample machine and pilot, both raised as the growth says: their link skills come with its link level.</summary>
    internal static IBattleUnit Unit(int arvId, int characterId, UnitGrowth growth) =>
        Fielded(
            new ArvParameterFactory().CreateGrown(arvId, growth),
            new PilotParameterFactory().Create(characterId, growth)
        );

    /// <summary>
    /// The unit as a battle fields it, with the combat power that its details show. The deck-wide start-up bonuses are
    /// worked out from the player's own records, which a sample deck lacks.
    /// </summary>
    static ArvBattleUnit Fielded(ArvParameter arv, PilotParameter pilot)
    {
        var unit = BattleUnitFactory.PlayerUnit(arv, pilot, default);
        unit.CombatPower = new DeckUnitData(1, new DeckArvData(0, arv), new DeckPilotData(pilot)).CombatPower;
        return unit;
    }
}

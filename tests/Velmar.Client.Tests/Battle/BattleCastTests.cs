/*
 * Builds a BattleSoundBundle from sample quest data and checks which cue sheets it lists, and in
 * what order. One test follows machine sounds from the players and a big enemy to the drones it
 * can call; the other follows voices from the pilots' character ids and looks up a cue's sheet by
 * machine.
 */
using Velmar.Battles;
using Velmar.Database;
using Velmar.Debugging;
using Velmar.Sounds;

namespace Velmar.Client.Tests.Battle;

/// <summary>Whose sounds a battle loads: every unit's of both sides, and the drones' that a big enemy can call.</summary>
public sealed class BattleCastTests : IDisposable
{
    /// <summary>The Broodspire, machine 300201, calls drones of the machines 300301 and 300302, which stand in no wave.</summary>
    const int Broodspire = 30020140;
    /// <summary>
    /// The Broodspire's own machine, expected after the players' machines and before its drones.
    /// </summary>
    const int Hive = 300201;
    static readonly int[] Drones = [300301, 300302];

    /// <summary>
    /// Started before a test body runs, since the tests read the master tables; xUnit makes a new
    /// instance for each test and disposes it afterwards.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_battle_loads_the_sheets_of_the_drones_that_its_big_enemy_can_call()
    {
        var enemies = DatabaseManager.Instance.EnemyMasterTable;
        var players = SampleBattles.Deck(3, level: 10);
        var data = SampleBattles.Quest(7, backgroundId: SampleBattles.OuterWall);
        data.PlayerUnits = players;
        data.EnemyWaves = [SampleBattles.Wave(1, [enemies.FindByEnemyId(Broodspire)])];

        // Made before any of the battle's assets are asked for, as the story does.
        var bundle = new BattleSoundBundle(data, [], new(), new BattleCueSheetDefine());

        // Units sharing a machine count once, and OfType drops empty places in the deck. The order
        // matters, as the keys are compared in sequence.
        int[] machines =
        [
            .. players.OfType<IBattleUnit>().Select(unit => unit.Resource2dAssetId).Distinct(),
            Hive,
            .. Drones,
        ];
        Assert.Equal(machines, bundle.ArvCueSheetDic.Keys);
        Assert.Equal(
            ["SeArv", .. machines.Select(id => $"SeArv_{id}")],
            bundle
                .SePaths.Select(path => path.CueSheetName)
                .Where(name => name.StartsWith("SeArv", StringComparison.Ordinal))
        );
        Assert.Equal(
            "SeArv_300302",
            bundle.ArvCueSheetDic[Drones[1]][BattleCueSheetDefine.MachineSoundCueSheet.UniqueSe]
        );
    }

    [Fact]
    public void A_battle_loads_each_person_their_first_costume_and_those_worn()
    {
        var players = SampleBattles.Deck(2, level: 10);
        // The last three digits are the costume: 1001003 is person 1001 in costume 003. The
        // repeated id must yield one sheet.
        int[] pilots = [1001003, 1002002, 1001001, 1001003];
        foreach (var (unit, pilot) in players.OfType<BattleUnitBase>().Zip(pilots))
            unit.Pilot.characterId = pilot;
        var data = SampleBattles.Quest(7, backgroundId: SampleBattles.OuterWall);
        data.PlayerUnits = players;
        data.EnemyWaves = [];
        var define = new BattleCueSheetDefine();
        define.ArvCueSheet.Add(
            new() { cueName = "Roar", machineSoundCueSheet = BattleCueSheetDefine.MachineSoundCueSheet.UniqueSe }
        );

        var bundle = new BattleSoundBundle(data, [], new(), define);

        // Persons come first, then 1002_001, a first costume that no pilot wears, then the worn
        // ones in pilot order. The first costume of 1001 is worn, so it appears once, at the end.
        Assert.Equal(
            ["1001", "1002", "1002_001", "1001_003", "1002_002", "1001_001"],
            bundle.VoicePaths.Select(path => path.CueSheetName["VoiceBattle_".Length..])
        );
        var machine = players[0]!.Resource2dAssetId;
        // Roar is defined as a unique sound and resolves to the machine's sheet. An unknown
        // machine or an undefined cue gives an empty name.
        Assert.Equal(
            [$"SeArv_{machine}", "", ""],
            [
                bundle.GetArvCueSheetName(machine, "Roar"),
                bundle.GetArvCueSheetName(-1, "Roar"),
                bundle.GetArvCueSheetName(machine, "Step"),
            ]
        );
    }
}

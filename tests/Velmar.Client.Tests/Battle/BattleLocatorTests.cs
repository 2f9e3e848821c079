/*
 * Checks what BattleLocator does around a battle: building PvP results, refilling the PvP cache,
 * resetting in place, setting up shadows and finding assets. Tests that need units on the field
 * start from a BattleFixture, while the others inject just the data they use into a bare locator.
 * PvpDataCache and ScreenController are shared by the whole process, so each test sets the cache
 * values it relies on and the graphic quality is put back afterwards.
 */
using ShaderLib.ShadowMapping;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle;

public class BattleLocatorTests
{
    static PvpBattleUnitData Slot(int uniqueId) => new() { ArvData = new() { ArvUniqueId = uniqueId } };

    /// <summary>
    /// Slot 2 is empty, so the third unit on the field comes from slot 4. Code that treats a slot
    /// number as a field position goes wrong from the gap onwards.
    /// </summary>
    static readonly PvpBattleDeck gappedDeck = new()
    {
        BattleUnitData_1 = Slot(11),
        BattleUnitData_2 = null,
        BattleUnitData_3 = Slot(33),
        BattleUnitData_4 = Slot(44),
    };

    [Fact]
    public void A_deck_with_a_gap_reports_each_unit_with_its_own_status()
    {
        var battle = new BattleFixture(
            [TestUnit.With(hp: 100), TestUnit.With(hp: 300), TestUnit.With(hp: 400)],
            [TestUnit.With()],
            EBattleSceneType.Pvp
        );
        battle.Data.StartData = new(new PvpBattleStartResponse(new(gappedDeck, new())));
        // Player3's 70 damage has to end up with unit 44, the third filled slot.
        battle.Data.History.AddEntry(
            new DamageHistory
            {
                nonce = "a",
                damage = 70,
                damagedUnit = EUnitPosition.Enemy1,
                attackingUnit = EUnitPosition.Player3,
            }
        );

        var units = battle.Locator.GetResultUnitData(gappedDeck, battle.Locator.PlayerStatusList());

        // Each unit has a different HP, so a shifted pairing shows: matching by slot number would
        // give unit 33 the 400 HP of the third player.
        Assert.Equal(
            [(11, 100, 0), (33, 300, 0), (44, 400, 70)],
            units.Select(unit => (unit.ArvUniqueId, unit.Hp, unit.MaxDamage))
        );
        Assert.Equal([11, 33, 44], battle.Locator.GetPvpBattleUnitDataList().Select(slot => slot.ArvData.ArvUniqueId));
    }

    /// <summary>
    /// Each wave after the first takes one off the turn, and the result is at least 1: wave 2, turn
    /// 7 gives 6, while wave 1, turn 0 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 7, 6)]
    [InlineData(1, 5, 5)]
    public async Task A_pvp_result_counts_the_turns_without_the_wave_changes(int wave, int turn, int reported)
    {
        var battle = new BattleFixture([TestUnit.With()], [TestUnit.With()], EBattleSceneType.Pvp);
        battle.Data.StartData = new(new PvpBattleStartResponse(new(new() { BattleUnitData_1 = Slot(5) }, new())));
        (battle.Context.Wave, battle.Context.Turn) = (wave, turn);
        // The cached deck differs from the one the battle started with, so the single unit 5 in
        // the request shows that units come from the start data.
        PvpDataCache.Instance.PvpData = new() { PvpDeckList = [gappedDeck] };

        await battle.Locator.SetPvpResultRequest(1);

        var request = PvpDataCache.Instance.PvpResultRequest;
        Assert.Equal((1, reported), (request.ResultStatus, request.TurnCount));
        Assert.Equal(5, Assert.Single(request.UnitData).ArvUniqueId);
    }

    /// <summary>
    /// A cache that lost its decks is filled from the server as the PvP top fills it, the running opponent included.
    /// </summary>
    [Fact]
    public void A_pvp_cache_without_decks_asks_for_the_top_again_and_keeps_what_the_top_keeps()
    {
        using var online = new OnlineGame();
        online.LogIn();
        PvpDataCache.Instance.PvpData = new() { PvpDeckList = [] };
        // A leftover opponent, whose name must be gone once the refill has run.
        PvpDataCache.Instance.PvpOpponentDeck = new() { Name = "Earlier" };

        // The game is stepped until the check completes, because it waits for the server's answer.
        online.Game.Run(new BattleLocator().PvpCacheCheck());

        Assert.NotEmpty(PvpDataCache.Instance.PvpData.PvpDeckList);
        Assert.Null(PvpDataCache.Instance.PvpOpponentDeck.Name);
    }

    [Fact]
    public async Task A_reset_in_place_drops_the_units_and_camera_cut_callbacks_of_the_battle_it_replaces()
    {
        var battle = new BattleFixture([TestUnit.With()], [TestUnit.With()]);
        var heard = 0;
        battle.Locator.CameraChangeTiming.RegisterOneTimeCallback(() => heard++);

        // Held on to so that the manager in place after the reset can be compared with it.
        var roster = battle.Locator.CharacterManager;

        await battle.Locator.PrepareAfterInject(isReset: true);
        // Fires the camera change after the reset; a callback that had survived would raise heard
        // to 1.
        battle.Locator.CameraChangeTiming.OnCameraChanged();

        Assert.Equal(0, heard);
        // The units of the battle replaced are not those of the new one.
        Assert.NotSame(roster, battle.Locator.CharacterManager);
        // A reset leaves the new roster empty: players have to be loaded again before positions
        // can be read.
        Assert.Null(battle.Locator.CharacterManager.GetArvAtPosition(EUnitPosition.Player1));
    }

    /// <summary>
    /// Replaces the real initialization with a counter, so no shadow map is built and a repeated
    /// call would show.
    /// </summary>
    sealed class CountedShadows : ShadowMapController
    {
        public int Initialized { get; private set; }

        public override void Initialize() => Initialized++;
    }

    /// <summary>The shadow map takes its resolution from the graphic quality in force, and is then set up.</summary>
    [Theory]
    [InlineData(ShaderLib.Cameras.GraphicQuality.Low, ResolutionType.Medium)]
    [InlineData(ShaderLib.Cameras.GraphicQuality.Medium, ResolutionType.High)]
    [InlineData(ShaderLib.Cameras.GraphicQuality.High, ResolutionType.VeryHigh)]
    [InlineData(ShaderLib.Cameras.GraphicQuality.VeryHigh, ResolutionType.VeryHigh)]
    [InlineData(ShaderLib.Cameras.GraphicQuality.Always, ResolutionType.Low)]
    public void The_shadow_map_follows_the_graphic_quality(
        ShaderLib.Cameras.GraphicQuality quality,
        ResolutionType resolution
    )
    {
        // The quality is a static setting, so it is restored in the finally block even when the
        // call throws; otherwise later tests would run with it.
        var before = ScreenController.CurrentGraphicQualitySetting;
        var shadows = new CountedShadows { ResolutionType = ResolutionType.Low };
        var locator = new BattleLocator { ShadowMapController = shadows };
        try
        {
            ScreenController.ApplyGraphicQualitySetting(quality);
            locator.InitializeShadowMap();
        }
        finally
        {
            ScreenController.ApplyGraphicQualitySetting(before);
        }

        Assert.Equal((resolution, 1), (shadows.ResolutionType, shadows.Initialized));
    }

    [Fact]
    public async Task A_timeline_outside_the_catalogue_is_none()
    {
        // An unknown path gives null rather than an exception, so callers have to check the
        // result.
        var locator = new BattleLocator();
        locator.Inject(new HandMadeBattleData(), new NullAssetManager(), null);
        Assert.Null(await locator.GetTimelineAsset("3D/Timelines/000/00/none", swapAnimations: false));
    }

    [Fact]
    public void The_unit_agent_lists_every_units_model_and_only_catalogued_extras()
    {
        var locator = new BattleLocator();
        // Folder and asset name are joined with a slash to form the path expected below.
        var player = new TestUnit { AssetFolder = "3D/Models/ARV/001/01", assetName = "arv_001_01" };
        var enemy = new TestUnit { AssetFolder = "3D/Models/ARV/002/01", assetName = "arv_002_01" };
        // The empty player slot must be skipped, not fail. Injecting the data is enough here, as
        // the paths come from the battle data and not from units on the field.
        locator.Inject(
            new HandMadeBattleData { PlayerUnits = [null, player], EnemyWaves = [new TestWave(1, 1, enemy)] },
            new NullAssetManager(),
            null
        );

        Assert.Equal(
            ["3D/Models/ARV/001/01/arv_001_01", "3D/Models/ARV/002/01/arv_002_01"],
            new BattleCharacterAssetAgent().LoadAssetPathsOnSceneStart(locator)
        );
    }
}

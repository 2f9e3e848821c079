/*
 * Checks the plain data that shapes how a battle looks: which hit variation plays, when and where
 * hits land, how far attackers travel, unit offsets, and the layout of a wave. Each test builds
 * its data by hand and asks one lookup for its answer, so the expected values follow from the
 * literals beside them. The layout test also needs a running game and a locator, because the
 * lookup reads the wave and its enemies from there.
 */
using Velmar.Battles;
using Velmar.Debugging;
using Velmar.Defines;

namespace Velmar.Client.Tests.Battle.View;

public sealed class BattlePresentationDataTests
{
    /// <summary>
    /// Weapon and compatibility are fixed, so patterns differ only in what they say of the hit. A
    /// zero hit or total matches any number: Pattern(2, 0) answers for hit 2 of 4.
    /// </summary>
    static HitVariationPatternConditions Pattern(int hit, int total, bool criticalOnly = false) =>
        new()
        {
            weaponType = WeaponType.Sword,
            compatibility = ECombinedCompatibilityType.Weak,
            hitNumber = hit,
            totalHitNumber = total,
            criticalOnly = criticalOnly,
        };

    [Fact]
    public void The_variation_that_names_most_of_the_hit_wins_and_ties_keep_the_first()
    {
        // The looser pattern stands before the stricter one, so hit 2 of 3 must pass over an
        // earlier match to reach secondOfThree. For hit 2 of 4 that pattern drops out, since its
        // total is 3.
        var (second, secondOfThree, critical, any) = (Pattern(2, 0), Pattern(2, 3), Pattern(0, 0, true), Pattern(0, 0));
        var bundle = new HitVariationBundle { variations = [second, secondOfThree, critical, any] };
        HitVariation Get(int hit, int total, bool isCritical) =>
            bundle.GetVariation(WeaponType.Sword, ECombinedCompatibilityType.Weak, hit, total, isCritical);

        Assert.Same(secondOfThree.variation, Get(2, 3, false));
        Assert.Same(second.variation, Get(2, 4, false));
        Assert.Same(critical.variation, Get(1, 1, true));
        Assert.Same(any.variation, Get(1, 1, false));
        // All four patterns ask for a sword, even the one that takes any hit, so a rifle matches
        // none and gets the bundle's default.
        Assert.Same(
            bundle.DefaultVariation,
            bundle.GetVariation(WeaponType.Rifle, ECombinedCompatibilityType.Weak, 1, 1, false)
        );
    }

    [Fact]
    public void Hit_times_and_offsets_hold_at_their_last_or_wrap()
    {
        var multiHit = new SystemMultiHitData
        {
            hitTimings = [0.1f, 0.2f, 0.3f],
            offsets = [.. Enumerable.Range(0, 5).Select(index => new Vector3(index, 0, 0))],
        };
        // Times hold and offsets wrap: hit 5 is past the three timings and takes the last, 0.3,
        // while offset 7 of five is 7 mod 5 = 2, whose X is 2.
        Assert.Equal((0.3f, 2f), (multiHit.GetHitTime(EUnitPosition.Enemy2, 5), multiHit.GetOffset(7).X));

        var timing = new BattleFreeCameraDamageTiming(
            new() { [EUnitPosition.Enemy1] = [0.5f, 1.5f], [EUnitPosition.Enemy2] = [0.7f] },
            3
        );
        // The final time is the latest of all targets, 1.5. Enemy3 has no times of its own and
        // takes that one; Enemy2 has a single time, so a later hit stays at 0.7.
        Assert.Equal(
            (1.5f, 1.5f, 0.7f),
            (
                timing.FinalDamageTime,
                timing.GetHitTime(EUnitPosition.Enemy3, 4),
                timing.GetHitTime(EUnitPosition.Enemy2, 2)
            )
        );
        // With no times at all the two answers part: the final damage time is 0, but a hit time
        // falls back to the constructor's second argument, 3.
        var empty = new BattleFreeCameraDamageTiming([], 3);
        Assert.Equal((0f, 3f), (empty.FinalDamageTime, empty.GetHitTime(EUnitPosition.Enemy2, 0)));
        Assert.Equal("BattleFreeCameraDamageTiming\nEnemy1: 0.5,1.5\nEnemy2: 0.7", timing.ToString());
    }

    /// <summary>
    /// The third and fifth rows differ only in the number of targets, which cuts the share from 0.8
    /// to 0.3. The last two differ only in side and share 0.8.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 0.1f)]
    [InlineData(false, true, false, 0.5f)]
    [InlineData(true, false, true, 0.3f)]
    [InlineData(false, false, false, 0.8f)]
    [InlineData(true, false, false, 0.8f)]
    public void Attackers_move_a_share_of_the_way_by_side_range_and_targets(
        bool isPlayer,
        bool isRanged,
        bool isMulti,
        float ratio
    ) => Assert.Equal(ratio, new BattleCameraParameters().GetDistanceRatio(isPlayer, isRanged, isMulti));

    [Fact]
    public void Unit_offsets_default_to_none_and_assets_read_back_what_they_store()
    {
        var offsets = new TimelineUnitOffsetData
        {
            offsetData =
            [
                new()
                {
                    timelineName = "t",
                    assetName = "arv_001_01",
                    positionOffset = Vector3.One,
                    scale = 2,
                },
            ],
        };
        // The timeline matches but the asset does not, so nothing stored applies. The scale then
        // has to be 1, not 0, to leave the unit's size alone.
        offsets.GetOffsetData("arv_001_02", "t", out var position, out _, out var scale);
        Assert.Equal((Vector3.Zero, 1f), (position, scale));
        var read = (TimelineUnitOffsetData)DataAssets.Read(DataAssets.Write(offsets));
        read.GetOffsetData("arv_001_01", "t", out position, out _, out scale);
        Assert.Equal((Vector3.One, 2f), (position, scale));
    }

    /// <summary>
    /// The first three rows fall back to the default: no wave yet, formation 0, and a formation
    /// that no entry names. Waves count from 1, so wave 1 reads the only element of EnemyWaves.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, true, "Default")]
    [InlineData(1, 0, 3, true, "Default")]
    [InlineData(1, 4, 3, true, "Default")]
    [InlineData(1, 3, 2, false, "Pair")]
    [InlineData(1, 3, 3, false, "Any")]
    [InlineData(1, 3, 3, true, "BattleTimeline_2044_3_12")]
    public void A_wave_takes_the_layout_of_its_formation_count_and_big_enemy(
        int wave,
        int formation,
        int enemiesCount,
        bool withQorv,
        string layout
    )
    {
        using var game = new TestGame();
        static Battle3dLayout Layout(string name) => new Node(name).Add(new Battle3dLayout());
        // The view ending in 7 stands before the one ending in 12, and the first two units are of
        // category 7. Letting either of them choose would give the wrong view in the last row.
        var bundle = new BattleLayoutBundle
        {
            DefaultLayout = Layout("Default"),
            Layouts =
            [
                new()
                {
                    EnemyFormation = 3,
                    EnemyUnitsCount = 2,
                    LayoutViews = [Layout("Pair")],
                },
                new()
                {
                    EnemyFormation = 3,
                    LayoutViews =
                    [
                        Layout("Any"),
                        Layout("BattleTimeline_2044_3_7"),
                        Layout("BattleTimeline_2044_3_12"),
                    ],
                },
            ],
        };
        // Parts and drones never choose the layout, however early they stand.
        IBattleUnit[] units = withQorv
            ?
            [
                new QorvPartsBattleUnit { Category = 7 },
                new QorvBattleUnit { Category = 7, IsSkelk = true },
                new QorvBattleUnit { Category = 12 },
            ]
            : [new ArvBattleUnit(), new ArvBattleUnit()];
        var locator = new Node().Add<BattleLocator>();
        locator.Inject(
            new HandMadeBattleData
            {
                EnemyWaves = [new RuntimeEnemyWaveData { enemyFormation = formation, enemyUnits = units }],
            },
            null,
            null
        );
        locator.Inject(new BattleLoopManager.ManagedBattleContext { Wave = wave }, null, new Rules.BenchTurns());

        // The enemy count is passed in, not taken from the wave's units: the "Any" row asks for 3
        // while only two units stand there.
        Assert.Equal(layout, bundle.GetLayoutView(locator, enemiesCount).Node.Name);
    }
}

/*
 * Checks lookups and ordering in the master data tables, mostly by building a small table from
 * literal rows and comparing what its finders return. Exact finders throw or report false on a
 * missing key, closest finders fall to a neighbouring row, and range and group finders return
 * sequences that may be empty. The table's own unique check, text lookup by stored order and the
 * catalogue's order are covered as well. Tests share only the rank table, which none of them
 * changes, so they can run in any order.
 */
using Velmar.Database;
using Velmar.Database.Pulvo;
using Velmar.Database.PvP;
using Velmar.Database.Tables;
using Velmar.Database.Unlock;
using Velmar.Database.User;

namespace Velmar.Data.Tests.Database;

public sealed class TableTests
{
    /// <summary>
    /// Rank 4 is left out so that one table offers a gap in the middle as well as keys below its
    /// first row and above its last.
    /// </summary>
    readonly UserRankMasterTable ranks = new([
        .. new[] { 1, 2, 3, 5 }.Select(rank => new UserRankMaster { Rank = rank }),
    ]);

    /// <summary>
    /// Key 4 falls in the gap, so the lower side gives 3 and the upper side 5. Key 0 has nothing
    /// below it and 9 nothing above, so both sides give the end row instead of null. Key 3 exists
    /// and is its own neighbour both ways.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(4, 3, 5)]
    [InlineData(0, 1, 1)]
    [InlineData(9, 5, 5)]
    public void The_closest_row_is_held_to_the_ends(int key, int lower, int upper) =>
        Assert.Equal(
            (lower, upper),
            (ranks.FindClosestByRank(key)!.Rank, ranks.FindClosestByRank(key, selectLower: false)!.Rank)
        );

    /// <summary>
    /// Both bounds are inclusive: 2 to 4 gives 2 and 3, since no row has rank 4. A range inside the
    /// gap, beyond either end or with its bounds reversed, as 5 to 1, is empty and does not throw.
    /// </summary>
    [Theory]
    [InlineData(2, 4, new[] { 2, 3 })]
    [InlineData(1, 5, new[] { 1, 2, 3, 5 })]
    [InlineData(4, 4, new int[0])]
    [InlineData(6, 9, new int[0])]
    [InlineData(-5, 0, new int[0])]
    [InlineData(5, 1, new int[0])]
    public void A_range_holds_exactly_the_rows_within_it(int min, int max, int[] expected)
    {
        Assert.Equal(expected, ranks.FindRangeByRank(min, max).Select(row => row.Rank));
        // Descending order must hold the same rows, only reversed.
        Assert.Equal(expected.Reverse(), ranks.FindRangeByRank(min, max, ascendant: false).Select(row => row.Rank));
        // The index just past the range must throw even where the table itself has a row: for 2 to
        // 4 the range has two rows, and index 2 must not reach the row of rank 5.
        Assert.Throws<ArgumentOutOfRangeException>(() => ranks.FindRangeByRank(min, max)[expected.Length]);
    }

    [Fact]
    public void An_absent_key_is_named()
    {
        // With no rows at all, even a closest lookup has no end row to fall back on.
        var empty = new UnlockConditionGroupMasterTable([]);

        var error = Assert.Throws<KeyNotFoundException>(() => empty.FindByConditionGroupIdAndSubId((3, 1)));

        // The message gives the record's full type name and the composite key in tuple form, so
        // renaming the type or its namespace changes this text.
        Assert.Equal("DataType: Velmar.Database.Unlock.UnlockConditionGroupMaster, Key: (3, 1)", error.Message);
        Assert.False(ranks.TryFindByRank(4, out _));
        // A closest lookup on the unique key returns one row or null, while one on a shared index
        // returns a group, which is empty here.
        Assert.Null(empty.FindClosestByConditionGroupIdAndSubId((3, 1)));
        Assert.Empty(empty.FindClosestByConditionType(1));
    }

    /// <summary>A key stored three times is met where the search by halves first lands, as the integer keys are.</summary>
    [Fact]
    public void A_repeated_key_is_found_where_the_search_first_meets_it()
    {
        // TargetId holds the row's position, which tells the three equal keys apart. Halving
        // positions 0 to 4 looks at 2 first, so that row is met; a scan from the start would give
        // 1.
        var groups = new UnlockConditionGroupMasterTable([
            .. new[] { 1, 2, 2, 2, 3 }.Select(
                (id, index) =>
                    new UnlockConditionGroupMaster
                    {
                        ConditionGroupId = id,
                        SubId = 1,
                        TargetId = index,
                    }
            ),
        ]);

        // The exact finder and both closest directions must agree, because a match ends the search
        // before a side is chosen.
        Assert.Equal(
            (2, 2, 2),
            (
                groups.FindByConditionGroupIdAndSubId((2, 1)).TargetId,
                groups.FindClosestByConditionGroupIdAndSubId((2, 1))!.TargetId,
                groups.FindClosestByConditionGroupIdAndSubId((2, 1), selectLower: false)!.TargetId
            )
        );
    }

    [Fact]
    public void Every_table_of_a_type_shares_one_key_selector()
    {
        // Assert.Same compares references, so two separately built tables must hand out one
        // delegate, not two equal ones.
        Assert.Same(
            new UnlockConditionGroupMasterTable([]).PrimaryKeySelector,
            new UnlockConditionGroupMasterTable([]).PrimaryKeySelector
        );
        Assert.Same(
            new ArvNameTextMasterTable([]).PrimaryKeySelector,
            new ArvNameTextMasterTable([]).PrimaryKeySelector
        );
        Assert.Equal("k", new ArvNameTextMasterTable([]).PrimaryKeySelector(new() { Key = "k" }));
    }

    /// <summary>A table's own unique check names its key; a secondary unique index is left to the pass's check.</summary>
    [Fact]
    public void A_table_reports_each_repeated_primary_key_under_its_name()
    {
        // Each table reports into a result of its own, so Assert.Single counts the failures of
        // that table alone.
        var (texts, weapons, products) = (
            new MasterValidationResult(),
            new MasterValidationResult(),
            new MasterValidationResult()
        );

        new WeaponNameTextMasterTable([new() { Key = "X" }, new() { Key = "X" }, new() { Key = "Y" }]).ValidateUnique(
            texts
        );
        new WeaponParamMasterTable([
            new() { WeaponId = 10 },
            new() { WeaponId = 20 },
            new() { WeaponId = 20 },
        ]).ValidateUnique(weapons);
        // The purchase ids differ and only StoreProductId repeats, so this table's own check must
        // stay silent.
        new PurchaseProductMasterTable([
            new() { PurchaseId = 1, StoreProductId = "a" },
            new() { PurchaseId = 2, StoreProductId = "a" },
        ]).ValidateUnique(products);

        Assert.Equal("Unique failed: Key, value = X", Assert.Single(texts.Failures).Message);
        Assert.Equal("Unique failed: WeaponId, value = 20", Assert.Single(weapons.Failures).Message);
        Assert.Empty(products.Failures);
    }

    /// <summary>The player's class falls to the nearest class below, else the lowest; names and constants are exact.</summary>
    [Fact]
    public void Pvp_tables_find_the_closest_class_and_exact_keys()
    {
        var classes = new PvpClassMasterTable([
            .. new[] { 1, 3, 5 }.Select(id => new PvpClassMaster { PvpClass = id }),
        ]);
        // With a single row, that row is both the lowest and the highest, so any key and either
        // direction must return it.
        var one = new PvpClassMasterTable([new PvpClassMaster { PvpClass = 3 }]);
        var rewards = new PvpRewardMasterTable([new PvpRewardMaster { RewardId = 2, SubId = 1 }]);
        var defines = new PvpDefineMasterTable([new PvpDefineMaster("battle_point_cure_max", "5")]);

        // Class 4 falls to 3 or rises to 5 depending on the flag, 0 is held to 1 and 9 to 5.
        Assert.Equal(
            [3, 1, 5, 5],
            new[] { (4, true), (0, true), (9, true), (4, false) }.Select(ask =>
                classes.FindClosestByPvpClass(ask.Item1, ask.Item2)!.PvpClass
            )
        );
        Assert.All(
            new[] { (0, true), (9, false), (4, true) },
            ask => Assert.Same(one.All[0], one.FindClosestByPvpClass(ask.Item1, ask.Item2))
        );
        var error = Assert.Throws<KeyNotFoundException>(() => classes.FindByPvpClass(4));
        Assert.Equal("DataType: Velmar.Database.PvP.PvpClassMaster, Key: 4", error.Message);
        Assert.Empty(rewards.FindByRewardId(3));
        // Only the first letter's case differs, which is enough for the key not to be found.
        Assert.False(defines.TryFindByKey("Battle_point_cure_max", out _));
        Assert.Equal("5", defines.FindByKey("battle_point_cure_max").Value);
    }

    [Fact]
    public void Groups_of_an_index_keep_the_primary_order()
    {
        // ReleaseId cycles through 0, 10 and 20, so each group's rows lie scattered through the
        // table. Sorting the index with an unstable sort could shuffle rows of equal ReleaseId,
        // and a hundred rows give it room to do so.
        var ids = Enumerable.Range(0, 100).ToArray();
        var unlocks = new UnlockMasterTable([
            .. ids.Select(id => new UnlockMaster { UnlockId = id, ReleaseId = id % 3 * 10 }),
        ]);

        Assert.Equal(ids.Where(id => id % 3 == 1), unlocks.FindByReleaseId(10).Select(row => row.UnlockId));
        // No row has ReleaseId 11, so the upper side takes the whole group of 20, whereas the
        // exact finder returns nothing.
        Assert.Equal(unlocks.FindByReleaseId(20), unlocks.FindClosestByReleaseId(11, selectLower: false));
        Assert.Empty(unlocks.FindByReleaseId(11));
    }

    /// <summary>
    /// Keys compare part by part. (10, 1, 5) sorts after (10, 1, 3) and before (10, 2, 1), and so
    /// does (10, 2, 0), so both fall to (10, 1, 3). (10, 1, 0) sorts before every row and is held
    /// to the first.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 5, 10, 1, 3)]
    [InlineData(10, 2, 0, 10, 1, 3)]
    [InlineData(10, 1, 0, 10, 1, 1)]
    public void A_step_past_or_before_its_package_takes_the_nearest_lower_row(
        int pulvo,
        int package,
        int step,
        int closestPulvo,
        int closestPackage,
        int closestStep
    )
    {
        var steps = new PulvoGimmickStepUpMasterTable([
            new PulvoGimmickStepUpMaster
            {
                PulvoId = 10,
                PulvoPackageId = 1,
                Step = 1,
            },
            new PulvoGimmickStepUpMaster
            {
                PulvoId = 10,
                PulvoPackageId = 1,
                Step = 2,
            },
            new PulvoGimmickStepUpMaster
            {
                PulvoId = 10,
                PulvoPackageId = 1,
                Step = 3,
            },
            new PulvoGimmickStepUpMaster
            {
                PulvoId = 10,
                PulvoPackageId = 2,
                Step = 1,
            },
        ]);

        var closest = steps.FindClosestByPulvoIdAndPulvoPackageIdAndStep((pulvo, package, step), selectLower: true)!;

        Assert.Equal(
            (closestPulvo, closestPackage, closestStep),
            (closest.PulvoId, closest.PulvoPackageId, closest.Step)
        );
        // None of the asked keys is stored, which proves that the row above came from falling back
        // and not from a match.
        Assert.False(steps.TryFindByPulvoIdAndPulvoPackageIdAndStep((pulvo, package, step), out _));
        // Opening only the last part of the key to the full int range selects one package, and the
        // step of package 2 stays out.
        Assert.Equal(
            [1, 2, 3],
            steps
                .FindRangeByPulvoIdAndPulvoPackageIdAndStep((10, 1, int.MinValue), (10, 1, int.MaxValue))
                .Select(row => row.Step)
        );
    }

    /// <summary>
    /// A text is that of the first row in stored order with its key, exactly: rows out of key order or with a key twice
    /// are still found, where a search by halves is not.
    /// </summary>
    [Theory]
    [InlineData("StageDetail_101101 StageDetail_1011", "StageDetail_1011", "2")]
    [InlineData("b a c", "a", "2")]
    [InlineData("c b a", "c", "1")]
    [InlineData("a a b", "a", "1")]
    [InlineData("a b b", "b", "2")]
    [InlineData("BossBattleDetail_10002 BossBattleDetail_101", "BossBattleDetail_101", "2")]
    [InlineData("Ok", "ok", null)]
    [InlineData("Ok", "Ok ", null)]
    public void A_text_is_found_by_its_exact_key_in_stored_order(string keys, string key, string? text)
    {
        // Value is the one-based stored position, so the expected text says which row was taken.
        // In "c b a" a search by halves for c would start at b, go right and miss it; reading in
        // stored order gives 1.
        var table = new BattleTextMasterTable([
            .. keys.Split(' ')
                .Select(
                    (stored, index) =>
                        new Velmar.Database.Texts.Battles.BattleTextMaster { Key = stored, Value = $"{index + 1}" }
                ),
        ]);

        Assert.Equal(text, TextLookup.Find(table, key));
    }

    /// <summary>
    /// The client's catalogue is the fixed list, and after it the awakening points, which the growth screen shows and
    /// an Arv's stats add; the tables that only the server reads are its own.
    /// </summary>
    [Fact]
    public void The_catalogue_keeps_its_fixed_order()
    {
        var names = MasterCatalog.Tables.Select(table => table.Name).ToList();
        // Fixed positions are pinned at both ends and in between, so a table added, removed or
        // moved before one of them shifts a name and fails here.
        Assert.Equal(
            [
                (0, "BackgroundParamMaster"),
                (8, "BattleResultTipsButtonTextMaster"),
                (129, "PulvoMaster"),
                (190, "QorvEnglishNameTextMaster"),
                (210, "ArvAttributeMaster"),
                (361, "WebViewMaster"),
            ],
            new[] { 0, 8, 129, 190, 210, 361 }.Select(position => (position, names[position]))
        );
        // Nothing but this one table may follow position 361.
        Assert.Equal(["ArvAwakeningMaster"], names[362..]);
        // An opened database must list its tables in catalogue order.
        Assert.Equal(MasterCatalog.Tables, new MemoryDatabase([0x80]).Tables.Select(table => table.Schema));
        Assert.Equal(
            ["SampleCollectionMaster", "SubtutorialGrowthMaster", "WelcomePresentMaster"],
            MasterCatalog.ServerTables.Select(table => table.Name)
        );
        Assert.Equal(MasterCatalog.ServerTables, new ServerDatabase([0x80]).Tables.Select(table => table.Schema));
        // A server table must not appear as a public property of the client's manager, where it
        // would be named after the record with "Table" added.
        Assert.DoesNotContain(
            typeof(DatabaseManager).GetProperties(),
            property => MasterCatalog.ServerTables.Any(table => table.Name + "Table" == property.Name)
        );
    }
}

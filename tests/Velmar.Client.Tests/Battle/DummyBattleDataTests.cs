/*
 * Checks the dummy battle assets and the manipulators and parts data that go with them. The
 * behaviour tests build an asset in memory and ask it for its wave count, its manipulator or a
 * part. The layout test instead reads the fields of both asset types by reflection and compares
 * them with the name lists kept here, so adding, removing or moving a field on an asset means
 * changing its list as well.
 */
using System.Reflection;
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle;

public sealed class DummyBattleDataTests
{
    [Fact]
    public void Only_the_waves_that_are_not_rare_count()
    {
        // Builds an asset with one wave per flag, so that no argument at all gives an asset with
        // an empty wave list.
        DummyArvBattleData Of(params bool[] rare) =>
            new()
            {
                enemyWaves =
                [
                    .. rare.Select(isRare => new DummyArvBattleData.DummyEnemyWaveData { isRareWave = isRare }),
                ],
            };

        Assert.Equal(0, Of().NormalWavesCount);
        Assert.Equal(0, Of(true, true).NormalWavesCount);
        Assert.Equal(2, Of(false, true, false).NormalWavesCount);
    }

    [Fact]
    public async Task A_command_chosen_in_advance_is_played_once()
    {
        // GetManipulator has to be cast because OverrideNextCommand and NextCommandTargets are
        // called on the dummy's own type.
        var manipulator = (DummyArvBattleData.DummyArvBattleManipulator)new DummyArvBattleData().GetManipulator();
        var command = new CommandInput([EUnitPosition.Enemy2], ECommandSkillType.SkillFirst, 0, EWeaponAttribute.None);
        var locator = new BattleLocator();

        manipulator.OverrideNextCommand(command);

        // Asking for the targets only looks at the waiting command. The first turn then hands it
        // out and clears it, so the second turn and the last look both give null.
        Assert.Equal([EUnitPosition.Enemy2], manipulator.NextCommandTargets());
        Assert.Equal(command, await manipulator.OnArvTurn(locator));
        Assert.Null(await manipulator.OnArvTurn(locator));
        Assert.Null(manipulator.NextCommandTargets());
    }

    [Fact]
    public void The_data_names_its_last_manipulator_which_skips_only_the_opening_when_asked()
    {
        var data = new DummyQorvBattleData { skipStartAnimation = true };

        // Two calls build two manipulators and the asset refers to the later one, so a manipulator
        // held from an earlier call is no longer the one found through the data.
        var first = data.GetManipulator();
        var second = data.GetManipulator();

        Assert.NotSame(first, second);
        Assert.Same(second, data.dummyManipulator);
        // Goes through the whole enum, so a newly added animation is expected not to be skipped
        // unless this condition changes too.
        Assert.All(
            Enum.GetValues<ESkippableAnimation>(),
            animation =>
                Assert.Equal(
                    animation == ESkippableAnimation.Start,
                    second.ShouldSkipAnimation(animation, new BattleLocator())
                )
        );
        Assert.Null(data.BattleFinishCondition);
        Assert.Equal(0, data.RandomUsageCount);
    }

    // From the seed on both assets keep the same order; only the Arv asset ends with the unfinished command.
    static readonly string[] Tail =
    [
        "randomSeed",
        "hasBossWave",
        "history",
        "StoryConstitutionData",
        "bgmDataId",
        "DeckDatas",
        "BattlePointData",
        "RestoredTurnState",
        "CurrentBattle",
        "CurrentRank",
        "MaxRecovery",
        "RestoredBgmData",
        "RestoredAiState",
        "RestoredBattleDrop",
        "RestoredQorvResult",
        "RestoredEnemyStates",
        "UnfinishedPlayerCommand",
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so Tail has to stay above both
    /// lists; spreading it while still null would throw.
    /// </summary>
    static readonly string[] ArvFields =
    [
        "DummyArvManipulator",
        "SceneType",
        "enableSound",
        "skipStartAnimation",
        "startWithMaxRage",
        "clearHistoryOnBattleStart",
        "stageDetail",
        "RestoredTargets",
        "storyPath",
        "StoryChapterId",
        "playerUnits",
        "waveGroupId",
        "storyBattleId",
        "enemyWaves",
        "supportUnit",
        "Repository",
        "StartData",
        "backgroundId",
        "stageId",
        "battleFinishConditionId",
        "QuestMissions",
        "battleFinishCondition",
        .. Tail,
    ];

    /// <summary>
    /// Here the unfinished command stands third, so the slice drops the last entry of Tail and adds
    /// 16 of its 17 names.
    /// </summary>
    static readonly string[] QorvFields =
    [
        "dummyManipulator",
        "SceneType",
        "UnfinishedPlayerCommand",
        "RestoredTargets",
        "enableSound",
        "skipStartAnimation",
        "startWithMaxRage",
        "clearHistoryOnBattleStart",
        "stageDetail",
        "storyPath",
        "StoryChapterId",
        "playerUnits",
        "waveGroupId",
        "storyBattleId",
        "enemyWaves",
        "supportUnit",
        "Repository",
        "StartData",
        "backgroundId",
        "stageId",
        "QuestMissions",
        "BattleFinishCondition",
        .. Tail[..^1],
    ];

    /// <summary>
    /// MemberData finds this by name and needs it public and static. Each row pairs an asset type
    /// with its expected field names.
    /// </summary>
    public static TheoryData<Type, string[]> Assets =>
        new() { { typeof(DummyArvBattleData), ArvFields }, { typeof(DummyQorvBattleData), QorvFields } };

    [Theory]
    [MemberData(nameof(Assets))]
    public void Each_asset_holds_its_values_in_the_order_the_editor_shows_them(Type asset, string[] fields)
    {
        // An auto-property is held in a field named like <SceneType>k__BackingField, so the text
        // between the angle brackets is taken to get SceneType. GetFields leaves out private
        // fields of base classes, so such a field would not show up here.
        var declared = asset
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name);

        // Compares names, order and number together; a swap of two fields fails just as a missing
        // one does.
        Assert.Equal(fields, declared);
    }

    [Fact]
    public void A_part_is_found_by_its_id_and_handed_out_as_a_copy()
    {
        // Both entries share id 3, so the expected 900 shows that the first match wins over the
        // one with 1. An id without an entry, such as 4, throws.
        var parts = new DummyQorvPartsData
        {
            data = [new() { QorvPartsId = 3, Hp = 900 }, new() { QorvPartsId = 3, Hp = 1 }],
        };

        var part = parts.GetDummyData(3);

        Assert.Equal(900, part.Hp);
        Assert.NotSame(parts.data[0], part);
        Assert.Throws<InvalidOperationException>(() => parts.GetDummyData(4));
    }
}

using Velmar.Apis;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Quest.Battle;
using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Stories;
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Battle;

/// <summary>
/// A saved battle names its repository's kind and its start answer's, and comes back reporting to a repository of that
/// kind with the answer it started on.
/// </summary>
public sealed class BattleRepositorySaveTests
{
    public BattleRepositorySaveTests()
    {
        // A repository is made with the game's request factory, which needs the server's address; nothing is sent.
        RequestFactory.Instance.SetRootUrl(new("http://localhost/", "http://localhost/", "", ""));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());
    }

    public static TheoryData<string, Type> Repositories =>
        new()
        {
            { "main quest", typeof(BattleRepository) },
            { "story", typeof(EmptyBattleRepository) },
            // The tutorial's kind is not one a save lists: it is written, and read back, as the main quest's.
            { "tutorial", typeof(BattleRepository) },
            { "enhance quest", typeof(EnhanceQuests.EnhanceQuestBattleRepository) },
            { "dungeon floor", typeof(Dungeons.DungeonFloorBattleRepository) },
        };

    static IBattleRepository Create(string kind) =>
        kind switch
        {
            "main quest" => new BattleRepository(RequestFactory.Instance) { FirstClearRewardContentGroupId = 7 },
            "story" => new EmptyBattleRepository(RequestFactory.Instance) { FirstClearRewardContentGroupId = 7 },
            "enhance quest" => new EnhanceQuests.EnhanceQuestBattleRepository(RequestFactory.Instance)
            {
                FirstClearRewardContentGroupId = 7,
            },
            "dungeon floor" => new Dungeons.DungeonFloorBattleRepository(RequestFactory.Instance)
            {
                FirstClearRewardContentGroupId = 7,
            },
            _ => new TutorialBattleRepository(RequestFactory.Instance) { FirstClearRewardContentGroupId = 7 },
        };

    [Theory]
    [MemberData(nameof(Repositories))]
    public void A_repository_comes_back_as_its_listed_kind_with_its_state(string kind, Type restored)
    {
        var read = BattleRepositorySerializer.Deserialize(BattleRepositorySerializer.Serialize(Create(kind)));

        Assert.IsType(restored, read);
        Assert.Equal(7, read.FirstClearRewardContentGroupId);
    }

    /// <summary>Every declared mode has its client half, whose repository reports the mode and survives a save.</summary>
    [Fact]
    public void Every_declared_quest_mode_has_a_repository_that_a_saved_battle_brings_back()
    {
        Assert.Equal(
            QuestMode.All.Select(mode => mode.Type),
            QuestModeClient.All.Select(client => client.Mode.Type).Order()
        );
        foreach (var client in QuestModeClient.All)
        {
            var repository = client.CreateBattleRepository(RequestFactory.Instance);
            var read = BattleRepositorySerializer.Deserialize(BattleRepositorySerializer.Serialize(repository));

            Assert.IsType(client.RepositoryClass, read);
            Assert.Equal(client.Mode.Type, read.QuestType());
        }
    }

    public static TheoryData<QuestType> Modes => [.. QuestMode.All.Select(mode => mode.Type)];

    /// <summary>
    /// Each mode's battle, started over its own records, is saved and read back with the answer it started on; a mode
    /// whose battles speak records of their own shape is saved with an answer of the record it declares.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void A_battle_of_every_mode_comes_back_with_the_start_answer_it_began_on(QuestType type)
    {
        var client = QuestModeClient.Of(type);
        var answer =
            type == QuestType.DungeonFloor
                ? new Velmar.Apis.Dungeon.Battle.DungeonBattleStartResponse(new([11, 12]))
                : Answered(client.Start.Record);
        var start = client.Start.Read(Records.RecordCodec.Encode(answer));

        var read = BattleStartDataSerializer.Deserialize(BattleStartDataSerializer.Serialize(start))!;

        Assert.Equal(client.Start.Type, BattleStartDataSerializer.CheckType(answer));
        Assert.IsType(answer.GetType(), read.StartApi);
        Assert.Equal(start.WaveIds, read.WaveIds);

        // The mode's start answer, with two waves as the server would choose them.
        static object Answered(Type record)
        {
            var answer = (ResponseBase)Activator.CreateInstance(record)!;
            var payload = record.GetProperty(nameof(IPayloadResponse<>.Action))!;
            var start = (IBattleStartData)Activator.CreateInstance(payload.PropertyType)!;
            (start.WaveIds, start.EnemyDropContent) = ([11, 12], []);
            payload.SetValue(answer, start);
            return answer;
        }
    }

    /// <summary>The numbers under which a saved battle names each mode's kinds are the mode's own.</summary>
    [Fact]
    public void Every_mode_is_saved_under_numbers_of_its_own()
    {
        Assert.All(QuestMode.All, mode => Assert.Equal(mode.Type, QuestModeClient.Of(mode.Type).Mode.Type));
        var repositories = QuestModeClient
            .All.Select(client => client.SavedAs)
            .Append(EBattleRepositoryType.EmptyRepository);
        var starts = QuestModeClient.All.Select(client => client.Start.Type).Append(EBattleStartDataType.Pvp);

        Assert.Equal(repositories.Count(), repositories.Distinct().Count());
        Assert.Equal(starts.Count(), starts.Distinct().Count());
    }

    /// <summary>Battles saved on a player's disk: each number still stands for the kind it was written for.</summary>
    public static TheoryData<int, Type> SavedRepositories =>
        new()
        {
            { 0, typeof(BattleRepository) },
            { 1, typeof(Velmar.Quests.BossBattleQuest.BossBattleQuestBattleRepository) },
            { 2, typeof(Dungeons.DungeonFloorBattleRepository) },
            { 3, typeof(EnhanceQuests.EnhanceQuestBattleRepository) },
            { 4, typeof(EmptyBattleRepository) },
            { 5, typeof(BossBattleEvent.Quest.BossBattleEventQuestBattleRepository) },
        };

    [Theory]
    [MemberData(nameof(SavedRepositories))]
    public void A_repository_saved_before_comes_back_as_the_kind_of_its_number(int number, Type restored)
    {
        var saved = $$"""{"type":{{number}},"serializedRepository":""}""";

        Assert.IsType(restored, BattleRepositorySerializer.Deserialize(saved));
    }

    /// <summary>Each kind's start answer as a save keeps it: the whole answer, its envelope with it.</summary>
    public static TheoryData<int, string, Type> SavedStarts =>
        new()
        {
            { 0, """{"enemy_drop_content":[],"wave_ids":[11,12]}""", typeof(BattleStartResponse) },
            {
                1,
                """{"enemy_drop_content":[],"wave_ids":[11,12]}""",
                typeof(Velmar.Apis.EnhanceQuest.Battle.BattleStartResponse)
            },
            {
                2,
                """{"enemy_drop_content":[],"wave_ids":[11,12]}""",
                typeof(Velmar.Apis.BossBattle.Battle.BattleStartResponse)
            },
            { 3, """{"wave_ids":[11,12]}""", typeof(Velmar.Apis.Dungeon.Battle.DungeonBattleStartResponse) },
            {
                4,
                """{"enemy_drop_content":[],"wave_ids":[11,12]}""",
                typeof(Velmar.Apis.Event.Type2.Battle.BattleStartResponse)
            },
        };

    /// <summary>
    /// A start answer comes back as the whole answer of its number; one saved in the older form, its payload alone,
    /// cannot be read, so the save holding it is not offered.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavedStarts))]
    public void A_saved_start_answer_comes_back_whole_and_one_of_the_older_form_is_refused(
        int type,
        string payload,
        Type record
    )
    {
        static string Saved(int type, string answer) =>
            $$"""{"Type":{{type}},"SerializedApiResponse":{{System.Text.Json.JsonSerializer.Serialize(answer)}}}""";
        var whole =
            $$"""{"action":{{payload}},"server_info":{"server_time":"2030-04-01 10:00:00","resource_version":"7","retry_token":"t"},"user_data":null}""";

        var read = BattleStartDataSerializer.Deserialize(Saved(type, whole))!;

        Assert.IsType(record, read.StartApi);
        Assert.Equal("7", ((ResponseBase)read.StartApi).ServerInfo.ResourceVersion);
        Assert.Equal([11, 12], read.WaveIds!);
        Assert.Throws<InvalidDataException>(() => BattleStartDataSerializer.Deserialize(Saved(type, payload)));
    }

    const string SavedBase =
        """{"isMainRootLast":true,"episodeId":2,"firstClearRewardContentGroupId":7,"supportUserFriendCode":"","isWin":true,"isQuestAlreadyCleared":false}""";

    /// <summary>Each kind's own text in a saved battle, as battles saved by earlier builds hold it.</summary>
    public static TheoryData<int, string, string> SavedTexts =>
        new()
        {
            { 0, SavedBase, "EpisodeSelect" },
            {
                1,
                $$"""{"baseJson":{{Quoted(SavedBase)}},"categoryId":3,"questId":302}""",
                "BossBattleQuestDetail 3 302"
            },
            { 2, $$"""{"baseJson":{{Quoted(SavedBase)}},"dungeonId":4,"floorNo":9}""", "DungeonDetail 4 9" },
            {
                3,
                $$"""{"baseJson":{{Quoted(SavedBase)}},"type":201,"firstViewCategoryTabIndex":5,"firstViewQuestId":501}""",
                "EnhanceQuestSelect 201 5 501"
            },
            {
                5,
                $$"""{"baseJson":{{Quoted(SavedBase)}},"eventId":7,"eventQuestType":2,"eventQuestId":701,"isEventPassPurchased":true,"pointBonusRate":150}""",
                "BossBattleEventQuest 7 ExQuset 701 True 150 0"
            },
        };

    static string Quoted(string text) =>
        System.Text.Json.JsonSerializer.Serialize(
            text,
            new System.Text.Json.JsonSerializerOptions
            {
                Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            }
        );

    /// <summary>
    /// A battle saved by an earlier build comes back with its kind's state, which it writes again as it was; a damaged
    /// text cannot be read, so the save holding it is not offered.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavedTexts))]
    public void A_repository_saved_before_comes_back_with_its_state_and_a_damaged_one_is_refused(
        int type,
        string text,
        string shown
    )
    {
        static string Saved(int type, string text) => $$"""{"type":{{type}},"serializedRepository":{{Quoted(text)}}}""";

        var read = BattleRepositorySerializer.Deserialize(Saved(type, text))!;

        Assert.Equal(
            shown,
            (read, read.AfterResultSceneData()) switch
            {
                (Dungeons.DungeonFloorBattleRepository floor, _) =>
                    $"{read.AfterResultScene()} {floor.dungeonId} {floor.floorNo}",
                (_, Velmar.Quests.BossBattleQuest.BossBattleQuestDetailSceneData boss) =>
                    $"{read.AfterResultScene()} {boss.categoryId} {boss.questId}",
                (_, EnhanceQuests.EnhanceQuestSelectSceneData enhance) =>
                    $"{read.AfterResultScene()} {enhance.questType} {enhance.firstViewCategoryId} {enhance.firstViewQuestId}",
                (_, BossBattleEvent.Quest.BossBattleEventQuestSceneData quest) =>
                    $"{read.AfterResultScene()} {quest.eventId} {quest.eventQuestType} {quest.eventQuestId} "
                        + $"{quest.isEventPassPurchased} {quest.pointBonusRate} {quest.remainBattleCount}",
                _ => $"{read.AfterResultScene()}",
            }
        );
        Assert.Equal(7, read.FirstClearRewardContentGroupId);
        Assert.Equal(text, read.Serialize());
        Assert.ThrowsAny<Exception>(() => BattleRepositorySerializer.Deserialize(Saved(type, text[..^3])));
    }

    [Fact]
    public void A_kind_that_no_mode_brings_cannot_be_read()
    {
        var saved = """{"type":9,"serializedRepository":""}""";

        Assert.Throws<ArgumentOutOfRangeException>(() => BattleRepositorySerializer.Deserialize(saved));
    }
}

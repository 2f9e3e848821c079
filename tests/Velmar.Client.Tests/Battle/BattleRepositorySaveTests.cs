using Velmar.Battles;
using Velmar.Battles.Serialization;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Stories;
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Battle;

/// <summary>A saved battle names its repository's kind and comes back reporting to a repository of that kind.</summary>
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

    [Fact]
    public void A_kind_that_no_mode_brings_cannot_be_read()
    {
        var saved = """{"type":9,"serializedRepository":""}""";

        Assert.Throws<ArgumentOutOfRangeException>(() => BattleRepositorySerializer.Deserialize(saved));
    }
}

using Velmar.Campaigns;
using Velmar.Quests;

namespace Velmar.Client.Tests.Quests;

/// <summary>What the client tells of a quest by its mode, as each mode declares it.</summary>
public sealed class QuestModeClientTests
{
    public static TheoryData<QuestType> Modes => [.. QuestMode.All.Select(mode => mode.Type)];

    /// <summary>A quest of each mode's class tells that mode, and no other mode's class is taken for it.</summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void A_quest_tells_its_own_mode_and_the_auto_round_it_offers(QuestType type)
    {
        var quest = (IQuestEntity)Activator.CreateInstance(QuestModeClient.Of(type).EntityClass)!;

        Assert.Equal(type, quest.GetQuestType());
        Assert.Equal(QuestMode.Of(type).OffersAutoRound, quest.IsAutoRoundUsableQuestType());
        Assert.Equal(QuestModeClient.Of(type).Campaign, CampaignUtility.QuestToCampaignType(quest));
    }

    [Theory]
    [InlineData(QuestType.MainQuest, 2)]
    [InlineData(QuestType.EnhanceQuest, 4)]
    [InlineData(QuestType.BossBattle, 8)]
    [InlineData(QuestType.DungeonFloor, 256)]
    [InlineData(QuestType.BossBattleEventQuest, -1)]
    public void A_quest_s_campaigns_are_those_of_its_mode(QuestType type, int campaign)
    {
        var quest = (IQuestEntity)Activator.CreateInstance(QuestModeClient.Of(type).EntityClass)!;

        Assert.Equal((CampaignType)campaign, CampaignUtility.QuestToCampaignType(quest));
    }

    /// <summary>A quest of a class that no mode declares has no campaigns, as none is named for it, and no mode.</summary>
    [Fact]
    public void No_quest_a_quest_of_no_mode_and_a_number_of_no_mode_have_no_campaign_and_no_client_half()
    {
        Assert.Equal(CampaignType.None, CampaignUtility.QuestToCampaignType(null));
        Assert.Equal(CampaignType.None, CampaignUtility.QuestToCampaignType(StrayQuest.Create()));
        Assert.Throws<ArgumentOutOfRangeException>(() => StrayQuest.Create().GetQuestType());
        Assert.Null(QuestModeClient.Find((QuestType)99));
        Assert.Null(QuestMode.Find((QuestType)99));
    }

    /// <summary>A quest entity of a class that no mode declares.</summary>
    class StrayQuest : System.Reflection.DispatchProxy
    {
        public static IQuestEntity Create() => Create<IQuestEntity, StrayQuest>();

        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args) => null;
    }
}

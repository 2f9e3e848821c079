/*
 * Checks how running campaigns change the stamina price of a quest. Each case builds its rows,
 * writes them as a master file into a new in-memory database and asks CampaignRules for the price
 * of one fixed quest at one fixed moment, starting from 15. A result of 15 therefore means that no
 * campaign applied, except where the effect itself comes to 15, as 100% does.
 */
using Velmar.Database;
using Velmar.Database.Campaign;
using Velmar.Rules;

namespace Velmar.Data.Tests.Rules;

public class CampaignRulesTests
{
    const int MainQuest = CampaignRules.MainQuestFeatureId;
    const int Stamina = CampaignRules.StaminaTargetType;
    const int Quest = 101;
    static readonly DateTime now = new(2030, 6, 1, 12, 0, 0);

    /// <summary>
    /// Kind 1 adds (15 + 5), kind 2 subtracts but stops at 0 (15 - 20), kind 3 takes a percentage
    /// (50% is 7.5, cut to 7) and kind 4 sets the price outright.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 20)]
    [InlineData(2, 20, 0)]
    [InlineData(2, 4, 11)]
    [InlineData(3, 50, 7)]
    [InlineData(3, 100, 15)]
    [InlineData(3, 0, 0)]
    [InlineData(4, 5, 5)]
    public void A_cost_of_15_is_changed_by_the_effect_and_truncated(int calcType, int value, int expected) =>
        Assert.Equal(expected, Cost(Campaign(1, MainQuest, (0, Stamina, value, calcType))));

    [Fact]
    public void The_first_effect_that_applies_wins_and_one_for_another_quest_is_passed_over() =>
        Assert.Equal(
            3,
            Cost(
                Campaign(1, MainQuest, (Quest + 1, Stamina, 1, 4), (Quest, Stamina, 3, 4)),
                Campaign(2, MainQuest, (0, Stamina, 8, 4))
            )
        );

    [Theory]
    [InlineData("2030-06-01 12:00:00", "2030-06-02 00:00:00", 5)]
    [InlineData("2030-05-01 00:00:00", "2030-06-01 12:00:00", 5)]
    [InlineData("2030-06-01 12:00:01", "2030-06-02 00:00:00", 15)]
    [InlineData("2030-05-01 00:00:00", "", 15)]
    public void Both_ends_of_a_campaign_count_and_one_without_an_end_never_runs(string open, string close, int cost) =>
        Assert.Equal(cost, Cost(Campaign(1, MainQuest, (0, Stamina, 5, 4)) with { Open = open, Close = close }));

    /// <summary>
    /// Campaign 2 does hold an effect that would set 5, but it stands second, behind one of type 1,
    /// so the price stays 15.
    /// </summary>
    [Fact]
    public void Only_campaigns_of_the_quest_feature_whose_first_effect_is_on_stamina_change_it() =>
        Assert.Equal(
            15,
            Cost(Campaign(1, 1002, (0, Stamina, 5, 4)), Campaign(2, MainQuest, (0, 1, 10, 3), (Quest, Stamina, 5, 4)))
        );

    static int Cost(params Row[] campaigns) =>
        CampaignRules.StaminaCost(
            new MemoryDatabase(MasterFileWriter.Write([.. campaigns.SelectMany(row => row.Records)])),
            MainQuest,
            Quest,
            15,
            now
        );

    /// <summary>
    /// The default window spans 2030 and so contains now; an effect with target 0 is tied to no
    /// single quest.
    /// </summary>
    static Row Campaign(int id, int featureId, params (int Target, int Type, int Value, int Calc)[] effects) =>
        new(id, featureId, "2030-01-01 00:00:00", "2030-12-31 23:59:59", effects);

    sealed record Row(
        int Id,
        int FeatureId,
        string Open,
        string Close,
        (int Target, int Type, int Value, int Calc)[] Effects
    )
    {
        /// <summary>
        /// Effects are written in the order given, which matters because the rules look at the
        /// first one.
        /// </summary>
        public IEnumerable<object> Records =>
            [
                new CampaignParamMaster(Id, FeatureId, Open, Close, Id),
                .. Effects.Select(effect => new CampaignEffectMaster(
                    Id,
                    effect.Target,
                    effect.Type,
                    effect.Value,
                    effect.Calc
                )),
            ];
    }
}

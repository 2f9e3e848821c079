/*
 * Checks how campaigns are selected by kind and time, and how the list dialog orders its rows and
 * makes them clickable. Campaign builds the master rows for one campaign, and Start loads them
 * into the shared DatabaseManager after starting a game, so Start has to run before a repository
 * is queried. The list test also sets the server time, because the dialog model is given no time
 * of its own.
 */
using Velmar.Campaigns;
using Velmar.Database;
using Velmar.Database.Campaign;
using Velmar.Database.Texts.Campaigns;
using Velmar.Database.Texts.Commons;
using Velmar.Dialogs;
using Velmar.Records;

namespace Velmar.Client.Tests.Missions;

public sealed class CampaignTests
{
    /// <summary>
    /// Lies after the opening time that Campaign writes and before the closing times used here, so
    /// the campaigns under test are open.
    /// </summary>
    static readonly DateTime now = new(2030, 6, 1, 12, 0, 0);

    /// <summary>
    /// Feature 1003 lies inside Quest but not inside the narrower MainQuest, while 9999 is found by
    /// All and not by Quest.
    /// </summary>
    [Theory]
    [InlineData(CampaignType.Quest, 1003, true)]
    [InlineData(CampaignType.MainQuest, 1003, false)]
    [InlineData(CampaignType.UnitGrowing, 3001, true)]
    [InlineData(CampaignType.All, 9999, true)]
    [InlineData(CampaignType.Quest, 9999, false)]
    public void A_mask_covers_the_campaigns_whose_kind_lies_inside_it(CampaignType mask, int featureId, bool exists)
    {
        using var game = Start(Campaign(1, featureId, "2030-07-01 00:00:00"));

        Assert.Equal(exists, new CampaignRepository().ExistsCampaign(mask, now));
    }

    [Fact]
    public void The_list_puts_the_campaign_closing_soonest_first_and_keeps_to_the_kinds_it_was_opened_for()
    {
        using var game = Start(
            Campaign(30, 1001, "2030-06-05 00:00:00"),
            Campaign(10, 1002, "2030-06-05 00:00:00"),
            Campaign(20, 1003, "2030-06-07 00:00:00"),
            Campaign(40, 2001, "2030-06-02 00:00:00")
        );
        var repository = new CampaignRepository();
        ServerInfo.Instance.SetServerTime(now);

        var all = new CampaignListDialogModel(CampaignType.All, repository, isTouchBackgroundClose: true).ContentList;
        var quests = new CampaignListDialogModel(CampaignType.Quest, repository, true).ContentList;

        // Campaign 40 closes on 2 June, 10 and 30 on 5 June and 20 on 7 June. The tie goes to the
        // lower number although 30 was written first; Campaign passes the id as the last argument
        // too, so this does not tell which of the two decides.
        Assert.Equal([40, 10, 30, 20], all.Select(row => row.CampaignId));
        Assert.All(all, row => Assert.True(row.Clickable));
        // Campaign 40 drops out because feature 2001 is not a quest kind. Rows opened for Quest
        // are also not clickable, unlike those opened for All.
        Assert.Equal([10, 30, 20], quests.Select(row => row.CampaignId));
        Assert.All(quests, row => Assert.False(row.Clickable));
    }

    /// <summary>
    /// The caller owns the returned game and disposes it. Each inner array holds one campaign's
    /// rows, flattened here with the countdown words into a single master file.
    /// </summary>
    static TestGame Start(params object[][] rows)
    {
        var game = TestContent.StartGame();
        // A countdown reads all of its words when it is made.
        string[] countdown =
        [
            "AtFormat",
            "Days",
            "Hours",
            "Minutes",
            "Seconds",
            "PassedTime",
            "LastLoginJustNow",
            "OverYear",
            "HourMinuteSecond",
        ];
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                .. rows.SelectMany(row => row),
                .. countdown.Select(key => new CommonTextMaster { Key = key, Value = "{0}" }),
            ]),
            RecordCodec.Resolver
        );
        return game;
    }

    /// <summary>
    /// The rows are of different types, hence object. The id is part of the text keys, so two
    /// campaigns in one test need different ids.
    /// </summary>
    static object[] Campaign(int id, int featureId, string closeAt) =>
        [
            new CampaignParamMaster(id, featureId, "2030-01-01 00:00:00", closeAt, id),
            new CampaignEffectMaster(id, 0, 3, 50, 3),
            new CampaignParamTextMaster { Key = $"CampaignTitle_{id}", Value = "Title" },
            new CampaignParamTextMaster { Key = $"CampaignDetail_{id}", Value = "Detail" },
        ];
}

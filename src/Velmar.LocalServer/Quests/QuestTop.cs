using Velmar.Apis.Quest;

namespace Velmar.LocalServer;

/// <summary>What the quest top shows beside the buttons: the running campaigns and the state of the PvP ladder.</summary>
static class QuestTop
{
    const int Tallying = 1;
    const int NewSeason = 2;

    /// <summary>A season is new to a player once: at the first visit after it has begun.</summary>
    [Endpoint]
    static QuestTopData Top(Player player, QuestTopRequest request)
    {
        var master = player.Master;
        var seasons = master.PvpSeasonMasterTable.All.ToList();
        var running = seasons.Find(season => player.Now.IsWithin(season.OpenAt, season.CloseAt));
        var seen = player.State<LastSeason>();
        List<int> status = [];
        if (running is null && seasons.Any(season => !player.Now.IsWithin(null, season.CloseAt)))
            status.Add(Tallying);
        else if (running is not null && seen.SeasonId != running.SeasonId)
        {
            if (seen.SeasonId != 0)
                status.Add(NewSeason);
            seen.SeasonId = running.SeasonId;
        }
        return new(OpenCampaignIds(player), [.. status]);
    }

    /// <summary>The campaigns running now, which the quest top and the unit top both announce.</summary>
    public static int[] OpenCampaignIds(Player player) =>
        [
            .. from campaign in player.Master.CampaignParamMasterTable.All
            where player.Now.IsWithin(campaign.OpenAt, campaign.CloseAt)
            select campaign.CampaignId,
        ];

    sealed class LastSeason
    {
        public int SeasonId { get; set; }
    }
}

/*
 * Fills a new account in two stages. Open runs once Registration has inserted the account's row:
 * it sets the profile, the stamina and the holding limits, then announces the account and begins
 * the tutorial. Equip hands out the tutorial's rewards, then picks favorites and fills the first
 * deck.
 */
namespace Velmar.LocalServer;

/// <summary>What a player starts with, all of it from the tables.</summary>
static class StartingAccount
{
    /// <summary>
    /// Inventory types by which Open looks up the starting limits in LimitExtensionMasterTable.
    /// </summary>
    const int ArvInventory = 2;
    const int ScenecardInventory = 5;

    public static void Open(Player player)
    {
        var master = player.Master;
        player.Common.OverwriteFrom(
            new()
            {
                Rank = 1,
                Name = master.GameText(GameDefine.StartName),
                Comment = master.GameText(GameDefine.StartComment),
                HomeDisplayType = 1,
                IsVisibleFriendCode = true,
            }
        );
        // Stamina starts at the table's maximum, with the current time as its last update.
        player.Shard.OverwriteFrom(
            new()
            {
                Stamina = master.UserNumber(UserDefine.StaminaMaxValue),
                StaminaLastUpdatedAt = player.Now.ToTimestamp(),
                ArvLimitPossessions = master
                    .LimitExtensionMasterTable.FindByInventoryType(ArvInventory)
                    .InitPossesionNumber,
                ScenecardLimitPossessions = master
                    .LimitExtensionMasterTable.FindByInventoryType(ScenecardInventory)
                    .InitPossesionNumber,
            }
        );
        // Raised after both records are filled, so that whatever handles it finds the starting
        // values in place.
        player.Raise(new AccountCreated());
        Tutorials.Begin(player);
    }

    /// <summary>Grants the tutorial's rewards, and puts the first of each kind to use.</summary>
    public static void Equip(Player player)
    {
        foreach (var reward in player.Master.TutorialCompleteRewardMasterTable.All)
        {
            var content = new Content(reward.ContentCategory, reward.ContentId, reward.ContentQuantity);
            if (reward.SendPresentBox)
                player.SendPresent(content, reward.MessageId);
            else
                player.Grant(content);
        }
        // Favorites are chosen from what the player holds, so this must follow the grants; before
        // them, an empty collection would leave its favorite at 0.
        ChooseFavorites(player);
        Decks.FillFirst(player);
    }

    /// <summary>
    /// Takes the first entry of each collection, or 0 where there is none. The profile's unit and
    /// character start out the same as the favorites.
    /// </summary>
    static void ChooseFavorites(Player player)
    {
        var common = player.Common;
        common.ProfileArvId = common.FavoriteArvId = player.Arvs.FirstOrDefault()?.ArvId ?? 0;
        common.ProfileCharacterId = common.FavoriteCharaId = player.Pilots.FirstOrDefault()?.CharacterId ?? 0;
        common.FavoriteScenecardId = player.Scenecards.FirstOrDefault()?.ScenecardId ?? 0;
        common.FavoriteBackgroundId = player.Collected(ContentCategory.Background).FirstOrDefault();
        common.FavoriteBgmId = player.Collected(ContentCategory.Bgm).FirstOrDefault();
        common.TitleId = player.Titles.FirstOrDefault()?.TitleId ?? 0;
    }
}

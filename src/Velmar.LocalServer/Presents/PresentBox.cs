using Velmar.Apis.PresentBox;

namespace Velmar.LocalServer;

/// <summary>Contents that wait for the player to take them.</summary>
static class PresentBox
{
    /// <summary>The row of the present-text table that explains a reward which did not fit.</summary>
    public const int OverflowMessage = 1;

    extension(Player player)
    {
        /// <summary>One with an empty expiry waits for ever.</summary>
        public Rows<long, PresentData> Presents => player.Rows((PresentData present) => present.PresentUniqueId);

        /// <param name="messageId">A row of the present-text table, whose blanks <paramref name="values"/> fill.</param>
        public void SendPresent(Content content, int messageId, DateTime? expiry = null, params string[] values)
        {
            player.Presents.Put(
                new()
                {
                    PresentUniqueId = player.NewUniqueId(),
                    ContentCategory = content.ContentCategory,
                    ContentId = content.ContentId,
                    ContentQuantity = content.ContentQuantity,
                    MessageId = messageId,
                    Message = "",
                    ReplaceMessage = values,
                    ExpireAt = expiry?.ToTimestamp() ?? "",
                }
            );
            player.CountPresents();
        }

        /// <summary>Drops what has expired, and brings the badge up to date.</summary>
        public void CountPresents()
        {
            foreach (var expired in player.Presents.Where(present => !player.Now.IsWithin(null, present.ExpireAt)))
                player.Presents.Remove(expired);
            player.SetBadge(BadgeType.PresentBox, player.Presents.Count);
        }
    }

    [Listener]
    static void Recount(Player player, LoggedIn _) => player.CountPresents();
}

namespace Velmar.LocalServer;

/// <summary>The one way in which a player comes by anything, or pays with it.</summary>
static class Inventory
{
    extension(Player player)
    {
        public int Held(ContentCategory category, int id = 0) => Holding.Of(player, category, id).Count;

        /// <summary>How many more the player can hold.</summary>
        public int RoomFor(ContentCategory category, int id = 0) => Holding.Of(player, category, id).Room;

        /// <summary>The ids of the backgrounds or the music that the player has, oldest first.</summary>
        public IEnumerable<int> Collected(ContentCategory category) =>
            Tally.All(player).Where(tally => tally.Category == category && tally.Count > 0).Select(tally => tally.Id);

        /// <summary>
        /// Gives as much as the limits allow, and sends the rest to the present box. A pilot who is already owned arrives as
        /// that pilot's pieces; a second title, background or tune is simply not needed.
        /// </summary>
        public Receipt Grant(params IEnumerable<Content> contents)
        {
            var receipt = new Receipt();
            foreach (
                var content in contents
                    .Where(content => content.ContentQuantity > 0)
                    .SelectMany(content => WithDuplicatesAsPieces(player, content))
            )
                Give(player, content, receipt);
            return receipt;
        }

        public Receipt Grant(ContentCategory category, int id, int quantity) =>
            player.Grant(new Content((int)category, id, quantity));

        /// <summary>Takes the price, or refuses the request. Mixed stones are taken from the free ones first.</summary>
        public void Pay(ContentCategory category, int id, int quantity)
        {
            var holding = Holding.Of(player, category, id);
            Refusal.Unless(quantity >= 0 && holding.Shortage is not null);
            Refusal.Unless(quantity <= holding.Count, holding.Shortage.Value);
            if (quantity > 0)
                holding.Change(-quantity, new());
        }

        public void Pay(params IEnumerable<Content> prices)
        {
            foreach (var price in prices)
                player.Pay((ContentCategory)price.ContentCategory, price.ContentId, price.ContentQuantity);
        }
    }

    static void Give(Player player, Content content, Receipt receipt)
    {
        var holding = Holding.Of(player, (ContentCategory)content.ContentCategory, content.ContentId);
        var fitting = Math.Min(content.ContentQuantity, holding.Room);
        if (fitting > 0)
        {
            var received = new Content(content.ContentCategory, content.ContentId, fitting);
            holding.Change(fitting, receipt);
            receipt.Received.Add(received);
            player.Raise(new ContentReceived(received));
        }
        if (content.ContentQuantity - fitting is > 0 and var rest)
        {
            var overflow = new Content(content.ContentCategory, content.ContentId, rest);
            receipt.SentToBox.Add(overflow);
            player.SendPresent(overflow, PresentBox.OverflowMessage);
        }
    }

    /// <summary>Lazy, so that each content is judged after those before it have been given.</summary>
    static IEnumerable<Content> WithDuplicatesAsPieces(Player player, Content content)
    {
        if ((ContentCategory)content.ContentCategory != ContentCategory.Pilot)
        {
            yield return content;
            yield break;
        }
        var duplicates = content.ContentQuantity;
        if (!player.Pilots.Contains(content.ContentId))
        {
            duplicates--;
            yield return new(content.ContentCategory, content.ContentId, 1);
        }
        var pieceId = player.Master.CharacterParamMasterTable.FindByCharacterId(content.ContentId).CharacterPieceId;
        if (duplicates > 0)
            yield return new(
                (int)ContentCategory.Material,
                pieceId,
                checked(duplicates * player.Master.GameNumber(GameDefine.DuplicatePilotPieces))
            );
    }
}

/*
 * Gives one view of everything a player can hold, so that code which grants or charges need not
 * know where each kind is stored. Holding.Of picks the storage by category and builds the record
 * through Counter for plain numbers, Units for things kept one by one, Unique for things owned
 * once, or a special case for stones, stamina and limited items. Count and Room are read when the
 * holding is made, and most changes build on those readings, so take a new holding for each
 * change. Change checks neither of them: the caller compares the amount with Count or Room first.
 */
using Velmar.Rules;
using static Velmar.ContentCategory;

namespace Velmar.LocalServer;

/// <summary>How much of one content a player has, how much more fits, and how that is changed.</summary>
/// <param name="Shortage">The error for having too little; null for what cannot be paid with.</param>
sealed record Holding(int Count, int Room, Action<int, Receipt> Change, ErrorCode? Shortage = null)
{
    /// <exception cref="KeyNotFoundException">The tables have no such content.</exception>
    public static Holding Of(Player player, ContentCategory category, int id) =>
        category switch
        {
            GameCoin => Counter(
                player.Shard.Gamecoin,
                player.Master.UserNumber(UserDefine.GameCoinMax),
                count => player.Shard.Gamecoin = count,
                ErrorCode.NotEnoughCoins
            ),
            FreeStoreCoin or PaidStoreCoin or MixStoreCoin => Stones(player, category),
            Stamina => StaminaOf(player),
            Item => Counter(
                player.Items.Find(id)?.Quantity ?? 0,
                player.Master.ItemParamMasterTable.FindByItemId(id).ItemLimitPossessions,
                count => player.Items.FindOrAdd(new() { ItemId = id }).Quantity = count
            ),
            Material => Counter(
                player.Materials.Find(id)?.Quantity ?? 0,
                player.Master.MaterialParamMasterTable.FindByMaterialId(id).MaterialLimitPossessions,
                count => player.Materials.FindOrAdd(new() { MaterialId = id }).Quantity = count
            ),
            LimitedItem => LimitedItemOf(player, id),
            Arv => Units(
                player.Arvs.Count(arv => arv.ArvId == id),
                player.Shard.ArvLimitPossessions - player.Arvs.Count,
                receipt => receipt.Arvs.Add(NewUnits.AddArv(player, id))
            ),
            SceneCard => Units(
                player.Scenecards.Count(card => card.ScenecardId == id),
                player.Shard.ScenecardLimitPossessions - player.Scenecards.Count,
                receipt => receipt.Scenecards.Add(NewUnits.AddScenecard(player, id))
            ),
            Pilot => Unique(player.Pilots.Contains(id), receipt => receipt.Pilots.Add(NewUnits.AddPilot(player, id))),
            Title => Unique(player.Titles.Contains(id), _ => player.Titles.Put(new() { TitleId = id, IsNew = true })),
            Background or Bgm => Unique(
                Tally.All(player).Contains((category, id)),
                _ => Tally.All(player).Put(new(category, id, 1))
            ),
            EventPoint or UserExperience => Counter(
                Tally.All(player).Find((category, id))?.Count ?? 0,
                limit: 0,
                count => Tally.All(player).Put(new(category, id, count))
            ),
            _ => throw new Refusal(ErrorCode.InvalidRequest, $"nobody can hold category {category}"),
        };

    /// <param name="limit">0 for none.</param>
    static Holding Counter(int count, int limit, Action<int> set, ErrorCode shortage = ErrorCode.NotEnoughItems) =>
        new(
            count,
            Math.Max(0, (limit > 0 ? limit : int.MaxValue) - count),
            (change, _) => set(count + change),
            shortage
        );

    /// <summary>
    /// For things that each have their own record. The room is shared by all ids: with a limit of
    /// 100 and 98 arvs of any kind, 2 more fit, however many of this one are held. A player already
    /// over the limit gets 0 and not a negative room. Shortage stays null, so units cannot be paid
    /// with.
    /// </summary>
    static Holding Units(int count, int room, Action<Receipt> addOne) =>
        new(
            count,
            Math.Max(0, room),
            (change, receipt) =>
            {
                // One call for each unit, so a change of 3 makes three records, and those that the
                // receipt lists are listed singly. Zero or less adds nothing.
                for (var added = 0; added < change; added++)
                    addOne(receipt);
            }
        );

    /// <summary>
    /// Room is unlimited even when the thing is owned, so granting it again is accepted and simply
    /// has no effect. The amount is ignored, as there is at most one to give.
    /// </summary>
    static Holding Unique(bool isOwned, Action<Receipt> add) =>
        new(
            isOwned ? 1 : 0,
            int.MaxValue,
            (_, receipt) =>
            {
                if (!isOwned)
                    add(receipt);
            }
        );

    static Holding Stones(Player player, ContentCategory category)
    {
        var stones = player.Stones;
        // The category decides which pools count. With 30 free and 50 paid stones, FreeStoreCoin
        // sees 30, PaidStoreCoin 50 and MixStoreCoin 80.
        var (free, paid) = (
            category == PaidStoreCoin ? 0 : stones.Free,
            category == FreeStoreCoin ? 0 : stones.Product
        );
        // Both pools share one maximum, whatever the category: with a maximum of 100 and the same
        // 30 and 50, the room is 20 for all three.
        var room = player.Master.UserNumber(UserDefine.PurchaseItemMax) - stones.Free - stones.Product;
        return new(free + paid, Math.Max(0, room), Change, ErrorCode.NotEnoughStones);

        void Change(int change, Receipt _)
        {
            // Free stones are spent first. Paying 50 as MixStoreCoin from 30 free gives max(-50,
            // -30) = -30, and the other -20 falls on Product. A grant is positive, so it goes
            // wholly to Free, unless the category is PaidStoreCoin, which touches Product alone.
            var ofFree = category == PaidStoreCoin ? 0 : Math.Max(change, -free);
            stones.Free += ofFree;
            stones.Product += change - ofFree;
        }
    }

    static Holding StaminaOf(Player player)
    {
        var shard = player.Shard;
        // The stored number is only right for the moment stored beside it, so it is worked out for
        // the present before it is counted. StaminaLastUpdatedAt must be set, as it is parsed
        // without a check.
        var clock = new StaminaClock(shard.Stamina, Timestamps.Parse(shard.StaminaLastUpdatedAt!)).At(
            player.Now,
            player.Master.UserNumber(UserDefine.StaminaMaxValue)
        );
        // Room is measured against StaminaLimitValue, a separate number from the StaminaMaxValue
        // given to the clock. The count is written together with the clock's Since, as each is
        // meaningless without the other.
        return Counter(
            clock.Value,
            player.Master.UserNumber(UserDefine.StaminaLimitValue),
            count => (shard.Stamina, shard.StaminaLastUpdatedAt) = (count, clock.Since.ToTimestamp()),
            ErrorCode.NotEnoughStamina
        );
    }

    /// <summary>A stack that has expired counts as none, and the next grant starts a fresh one.</summary>
    static Holding LimitedItemOf(Player player, int id)
    {
        var kind = player.Master.LimitedItemMasterTable.FindByLimitedItemId(id);
        // Null when there is no stack, an empty one or an expired one; all three then count as 0.
        var live =
            player.LimitedItems.Find(id) is { Quantity: > 0 } stack && player.Now.IsWithin(null, stack.ExpireAt)
                ? stack
                : null;
        // A live stack keeps its expiry when more is added. With 7 effective days, a stack begun
        // on day 1 runs to day 8, and a grant on day 3 does not prolong it. Without effective
        // days, a fresh stack takes the fixed expiry of its kind.
        var expiry =
            live?.ExpireAt
            ?? (kind.EffectiveDays > 0 ? player.Now.AddDays(kind.EffectiveDays).ToTimestamp() : kind.ExpireAt);
        return Counter(
            live?.Quantity ?? 0,
            kind.ItemLimitPossessions,
            count =>
            {
                // An expired stack's record is reused and overwritten, not added to: with 5
                // expired, a grant of 2 leaves 2, under the new expiry.
                var changed = player.LimitedItems.FindOrAdd(new() { LimitedItemId = id });
                (changed.Quantity, changed.ExpireAt) = (count, expiry);
            }
        );
    }
}

/// <summary>A holding that has no record of its own in the game's copy of the player.</summary>
sealed record Tally(ContentCategory Category, int Id, int Count)
{
    /// <summary>
    /// Keyed by category and id together, so the same id in two categories makes two tallies. A
    /// tally is not altered in place: Holding.Of puts a new one with the new count under the same
    /// key.
    /// </summary>
    public static Rows<(ContentCategory, int), Tally> All(Player player) =>
        player.Rows((Tally tally) => (tally.Category, tally.Id));
}

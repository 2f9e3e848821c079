/*
 * Turns a list of owned things into rewards in two stages: the entries are checked and taken from
 * the player one after another, then their summed yield is granted in a single call. Take picks
 * the method for an entry by its category, and that method refuses before it removes anything.
 * SaleYield works out what an entry is worth from the master tables, so no amounts are set here.
 */
using Velmar.Apis.Inventory;
using Velmar.Apis.Inventory.Sale;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.LocalServer;

/// <summary>
/// Converting Arvs, scene cards and pilots' pieces into materials and items. What a unit gives is the rule that the
/// client previews; the answer names what the player was actually given, which the limits may make less.
/// </summary>
static class Sale
{
    [Endpoint]
    static SaleData Sell(Player player, SaleRequest request)
    {
        Refusal.Unless(request.InventoryContent is { Length: > 0 });
        // SelectMany is lazy, so ToList is what runs Take, and it finishes with the whole list
        // before Grant is called. Entries see what earlier ones removed: a unique id named twice
        // fails at its second Require, because the first pass has already taken the unit out.
        var yields = request.InventoryContent.SelectMany(sold => Take(player, sold)).ToList();
        var receipt = player.Grant(SaleYield.Sum(yields));
        return new([.. receipt.Received]);
    }

    static IEnumerable<Content> Take(Player player, InventoryContent sold) =>
        (ContentCategory)sold.ContentCategory switch
        {
            ContentCategory.Arv => TakeArv(player, sold.UniqueId),
            ContentCategory.SceneCard => [TakeScenecard(player, sold.UniqueId)],
            ContentCategory.Material => [TakePieces(player, sold.ContentId, sold.ContentQuantity)],
            _ => throw new Refusal(ErrorCode.NotSellable, $"category {sold.ContentCategory}"),
        };

    /// <summary>An Arv that a deck, the home screen or a draw still counts on stays.</summary>
    static IEnumerable<Content> TakeArv(Player player, long uniqueId)
    {
        var arv = player.Arvs.Require(uniqueId, ErrorCode.UnitNotOwned);
        Refusal.Unless(!arv.IsLock, ErrorCode.ArvLocked);
        Refusal.Unless(
            !player.Decks.Any(deck => deck.GetSlots().Any(slot => slot.ArvUniqueId == uniqueId))
                && !PvpUnits(player).Any(unit => unit.ArvUniqueId == uniqueId),
            ErrorCode.ArvInDeck
        );
        // An Arv of the kind shown as favourite or profile may go while another of that kind
        // remains. With two such copies in one request, the first passes and the second is
        // refused, as the first is gone by then.
        Refusal.Unless(
            (player.Common.FavoriteArvId != arv.ArvId && player.Common.ProfileArvId != arv.ArvId)
                || player.Arvs.Any(other => other.ArvId == arv.ArvId && other.ArvUniqueId != uniqueId),
            ErrorCode.FavouriteArv
        );
        Refusal.Unless(!OptionEffects.IsHoldingDraw(player, uniqueId));
        player.Arvs.Remove(arv);
        return SaleYield.OfArv(player.Master, arv.ArvId, arv.OverlimitLevel);
    }

    static Content TakeScenecard(Player player, long uniqueId)
    {
        var card = player.Scenecards.Require(uniqueId, ErrorCode.UnitNotOwned);
        // An EquippedCharacterId of 0 means that no pilot wears the card.
        Refusal.Unless(!card.IsLock && card.EquippedCharacterId == 0);
        Refusal.Unless(
            !PvpUnits(player)
                .Any(unit =>
                    new long[]
                    {
                        unit.ScenecardUniqueId_1,
                        unit.ScenecardUniqueId_2,
                        unit.ScenecardUniqueId_3,
                        unit.ScenecardUniqueId_4,
                    }.Contains(uniqueId)
                )
        );
        player.Scenecards.Remove(card);
        return SaleYield.OfScenecard(player.Master, card.ScenecardId, card.PassiveSkillLv_1);
    }

    /// <summary>
    /// OfType also drops the null entries of party places that hold no unit, so callers can read
    /// the ids without a null check.
    /// </summary>
    static IEnumerable<PvpLoginUnitData> PvpUnits(Player player) =>
        player
            .PvpDecks.SelectMany(deck => new[] { deck.UnitData_1, deck.UnitData_2, deck.UnitData_3, deck.UnitData_4 })
            .OfType<PvpLoginUnitData>();

    /// <summary>Only a pilot's pieces convert; the player may keep some of them.</summary>
    static Content TakePieces(Player player, int materialId, int count)
    {
        // The count is tested first, so zero or a negative number is refused before Pay sees it.
        // An unknown material id gets the same error as one of another category.
        Refusal.Unless(
            count > 0
                && player.Master.MaterialParamMasterTable.TryFindByMaterialId(materialId, out var material)
                && material.MaterialCategory == (int)MaterialCategory.CharacterPiece,
            ErrorCode.NotSellable
        );
        player.Pay(ContentCategory.Material, materialId, count);
        return SaleYield.OfPieces(player.Master, materialId, count);
    }
}

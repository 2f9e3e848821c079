using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Tutorials;

/// <summary>
/// The tutorial's changes to the cached player alone, which the server never hears of: the stand-in units of the
/// opening tutorial, and what a growth tutorial hands out so that its one step can always be taken.
/// </summary>
public sealed partial class TutorialRepository
{
    const int EnhanceItemCategory = 1;
    const int OptionItemCategory = 8;
    const int MaterialCategory = (int)ContentCategory.Material;

    static UserData Cache => UserDataCache.Instance.UserData;

    /// <summary>
    /// Puts a fixed deck in place of the player's units and quest decks. Empty slots are dropped, so the deck is
    /// packed. Every row is looked up before anything is replaced.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The deck, or one of its units, is not in the master data.</exception>
    public static void SetupDeck(int fixedDeckId)
    {
        var master = DatabaseManager.Instance;
        var deck = master.FixedDeckMasterTable.FindByFixedDeckId(fixedDeckId);
        var arvs = new List<UserArvParameter>();
        foreach (var id in new[] { deck.FixedArvId_1, deck.FixedArvId_2, deck.FixedArvId_3, deck.FixedArvId_4 })
            if (id > 0)
                arvs.Add(CreateArv(master.FixedArvParamMasterTable.FindByFixedArvId(id), arvs.Count + 1));

        var cards = new List<UserScenecardParameter>();
        var pilots = new List<UserPilotParameter>();
        foreach (var id in new[] { deck.FixedPilotId_1, deck.FixedPilotId_2, deck.FixedPilotId_3, deck.FixedPilotId_4 })
        {
            if (id <= 0)
                continue;
            var pilot = master.FixedPilotParamMasterTable.FindByFixedPilotId(id);
            var own = new List<UserScenecardParameter>();
            foreach (var equip in master.FixedPilotEquipMasterTable.All.Where(equip => equip.FixedPilotId == id))
            {
                var card = CreateScenecard(
                    master.FixedScenecardParamMasterTable.FindByFixedScenecardId(equip.FixedScenecardId),
                    cards.Count + 1,
                    pilot.CharacterId
                );
                cards.Add(card);
                own.Add(card);
            }
            pilots.Add(CreatePilot(pilot, [.. own.Take(4).Select(card => card.ScenecardUniqueId)]));
        }

        var slots = Enumerable
            .Range(0, 4)
            .Select(at => new Apis.Deck.DeckData(
                at < arvs.Count ? arvs[at].ArvUniqueId : 0,
                at < pilots.Count ? pilots[at].CharacterId : 0
            ))
            .ToArray();
        var userDeck = new UserDeck
        {
            DeckNo = 1,
            AttributeType = 1,
            DeckName = "",
        };
        userDeck.SetSlots(slots);

        var cache = Cache;
        (cache.UserArvParameters, cache.UserPilotParameters, cache.UserScenecardParameters) = (
            [.. arvs],
            [.. pilots],
            [.. cards]
        );
        cache.UserDecks = [userDeck];
    }

    /// <summary>The stand-ins go; the log-in that ends the tutorial brings the player's own.</summary>
    public static void ClearDeck()
    {
        var cache = Cache;
        (cache.UserArvParameters, cache.UserPilotParameters, cache.UserScenecardParameters, cache.UserDecks) = (
            null,
            null,
            null,
            null
        );
    }

    /// <summary>Some Arv of the player's can still level up.</summary>
    public static bool EnableArvEnhance()
    {
        var factory = new ArvParameterFactory();
        return (Cache.UserArvParameters ?? []).Any(owned =>
        {
            var arv = factory.Create(owned);
            return arv.Level < arv.MaxLevel;
        });
    }

    /// <summary>Some Arv of the player's is not yet at the last overlimit level of its rarity.</summary>
    public static bool EnableArvOverLimit()
    {
        var factory = new ArvParameterFactory();
        return (Cache.UserArvParameters ?? []).Any(owned =>
            owned.OverlimitLevel != new ArvGrowingRepository().GetMaxOverLimit(factory.Create(owned).Rarity)
        );
    }

    /// <summary>Some Arv of the player's has no option effect at all.</summary>
    public static bool EnableArvOption() =>
        (Cache.UserArvParameters ?? []).Any(owned =>
            owned
                is {
                    OptionEffectSlot_1: < 1,
                    OptionEffectSlot_2: < 1,
                    OptionEffectSlot_3: < 1,
                    OptionEffectSlot_4: < 1
                }
        );

    /// <summary>
    /// One enhancement item, with the coins that feeding it takes: the tutorial's own item, or else the weakest of its
    /// kind. Every row is looked up first, so that a missing one changes nothing.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The item has no effect row.</exception>
    public static void ForceEnableArvEnhance() => ForceEnableArvEnhance(TutorialManager.Instance.ArvEnhanceItemId);

    /// <inheritdoc cref="ForceEnableArvEnhance()"/>
    internal static void ForceEnableArvEnhance(int arvEnhanceItemId)
    {
        var master = DatabaseManager.Instance;
        var item = master.ItemParamMasterTable.TryFindByItemId(arvEnhanceItemId, out var configured)
            ? configured
            : master
                .ItemParamMasterTable.FindByItemCategory(EnhanceItemCategory)
                .OrderBy(row => master.ItemEffectMasterTable.FindByItemEffectId(row.ItemId).EffectValue)
                .First();
        // The effect row of an enhancement item carries the item's own id.
        var effect = master.ItemEffectMasterTable.FindByItemEffectId(item.ItemId);
        Cache.ShardUserParameter.Gamecoin += new ArvGrowingRepository().GetEnhanceItemCost(
            new ConsumptionItemIconData(effect, item, quantity: 1)
        );
        AddItem(item.ItemId, 1);
        Cache.NotifyLocalChange();
    }

    /// <summary>The coins and materials of the Arv's next overlimit step; copies of the Arv are not handed out.</summary>
    public static void ForceEnableArvOverLimit(long arvUniqueId)
    {
        var owned = (Cache.UserArvParameters ?? []).First(arv => arv.ArvUniqueId == arvUniqueId);
        var arv = new ArvParameterFactory().Create(owned);
        var (current, next) = (owned.OverlimitLevel, owned.OverlimitLevel + 1);
        var materials = GetOverLimitMaterials(arv.ArvId, current, next);
        Cache.ShardUserParameter.Gamecoin += GetOverLimitCost(arv.Rarity, current, next);
        foreach (var (category, id, quantity) in materials)
            if (category == MaterialCategory)
                AddMaterial(id, quantity);
        Cache.NotifyLocalChange();
    }

    /// <summary>The coins of the overlimit steps after <paramref name="current"/> up to <paramref name="next"/>.</summary>
    internal static int GetOverLimitCost(int rarity, int current, int next) =>
        checked((int)new ArvGrowthRules(DatabaseManager.Instance).OverLimitCoins(rarity, current, next));

    /// <summary>
    /// What the same steps take, as (category, id, quantity): the growth screens' own reading of the cost rows, so each
    /// material comes once with its quantities summed, and a slot of copies names the Arv itself.
    /// </summary>
    internal static List<(int Category, int Id, int Quantity)> GetOverLimitMaterials(
        int arvId,
        int current,
        int next
    ) =>
        [
            .. (new ArvGrowthRules(DatabaseManager.Instance).OverLimitMaterials(arvId, current, next) ?? []).Select(
                entry => (entry.Category, entry.Id, entry.Quantity)
            ),
        ];

    /// <summary>The items of one option-effect draw; no coins.</summary>
    public static void ForceEnableArvOption()
    {
        var master = DatabaseManager.Instance;
        var item = master.ItemParamMasterTable.FindByItemCategory(OptionItemCategory).MinBy(row => row.ItemId);
        if (item is null)
            return;
        var cost = master
            .OptionEffectCostMasterTable.All.Where(row => row.ContentId == item.ItemId)
            .MinBy(row => row.CostId);
        if (cost is not null)
            AddItem(item.ItemId, cost.Quantity);
        Cache.NotifyLocalChange();
    }

    static void AddItem(int itemId, int quantity) =>
        Cache.UserItemParameters = Stacked(
            Cache.UserItemParameters,
            stack => stack.ItemId == itemId,
            quantity,
            () => new() { ItemId = itemId }
        );

    static void AddMaterial(int materialId, int quantity) =>
        Cache.UserMaterialParameters = Stacked(
            Cache.UserMaterialParameters,
            stack => stack.MaterialId == materialId,
            quantity,
            () => new() { MaterialId = materialId }
        );

    /// <summary>
    /// Adds to the player's stack of a kind where there is one, else gives the stacks with a new one: the tutorial's
    /// grants are the client's own, and no server dated them.
    /// </summary>
    static T[] Stacked<T>(T[]? stacks, Func<T, bool> isOfKind, int quantity, Func<T> create)
        where T : class, IHeldStack
    {
        if (stacks?.FirstOrDefault(isOfKind) is { } stack)
        {
            stack.Quantity += quantity;
            return stacks;
        }
        var added = create();
        (added.Quantity, added.CreatedAt, added.UpdatedAt, added.DeletedAt) = (quantity, "", "", "");
        return [.. stacks ?? [], added];
    }

    static UserArvParameter CreateArv(Database.FixedUnit.FixedArvParamMaster row, int uniqueId) =>
        new()
        {
            ArvUniqueId = uniqueId,
            ArvId = row.ArvId,
            Level = row.Level,
            OverlimitLevel = row.OverlimitLevel,
            LinkSystemLevel = row.LinkSystemLevel,
            PassiveSkillLevel_1 = row.PassiveSkillLevel_1,
            PassiveSkillLevel_2 = row.PassiveSkillLevel_2,
        };

    static UserPilotParameter CreatePilot(Database.FixedUnit.FixedPilotParamMaster row, long[] cards)
    {
        var pilot = new UserPilotParameter
        {
            CharacterId = row.CharacterId,
            Level = row.Level,
            OverlimitLevel = row.OverlimitLevel,
            LinkSystemLevel = row.LinkSystemLevel,
            PassiveSkillLevel_1 = row.PassiveSkillLevel_1,
            PassiveSkillLevel_2 = row.PassiveSkillLevel_2,
        };
        pilot.SetEquippedScenecards(cards);
        return pilot;
    }

    static UserScenecardParameter CreateScenecard(
        Database.FixedUnit.FixedScenecardParamMaster row,
        int uniqueId,
        int characterId
    ) =>
        new()
        {
            ScenecardUniqueId = uniqueId,
            ScenecardId = row.ScenecardId,
            Level = row.Level,
            Evaluation = 1,
            EquippedCharacterId = characterId,
            BonusParamTypeId_1 = row.BonusParamTypeId_1,
            BonusParamValue_1 = row.BonusParamValue_1,
            BonusParamTypeId_2 = row.BonusParamTypeId_2,
            BonusParamValue_2 = row.BonusParamValue_2,
            BonusParamTypeId_3 = row.BonusParamTypeId_3,
            BonusParamValue_3 = row.BonusParamValue_3,
            BonusParamTypeId_4 = row.BonusParamTypeId_4,
            BonusParamValue_4 = row.BonusParamValue_4,
            PassiveSkillId_1 = row.PassiveSkillId_1,
            PassiveSkillId_2 = row.PassiveSkillId_2,
            PassiveSkillId_3 = row.PassiveSkillId_3,
            PassiveSkillLv_1 = row.PassiveSkillLv_1,
            PassiveSkillLv_2 = row.PassiveSkillLv_2,
            PassiveSkillLv_3 = row.PassiveSkillLv_3,
        };
}

using Velmar.Apis.Debug.Inventory;
using Velmar.Apis.Debug.Resource.Arv;
using Velmar.Apis.Debug.Resource.Item;
using Velmar.Apis.Debug.Resource.Pilot;
using Velmar.Apis.Debug.Resource.Scenecard;
using static Velmar.ContentCategory;

namespace Velmar.LocalServer;

/// <summary>
/// The developer tools' grants, through the one way in which anything is given: what the limits do not let in goes to
/// the present box, as for any reward.
/// </summary>
/// <remarks>
/// Refusals, each with a test:
/// <list type="table">
/// <item><term>UnknownEndpoint</term><description>any of them while the tools are off</description></item>
/// <item><term>InvalidRequest</term><description>no contents; a quantity of 0 or below; a category that cannot be
/// granted; an id other than 0 for a currency, experience or stamina; an id that the tables do not have</description></item>
/// <item><term>TutorialOutOfStep</term><description>during the opening tutorial, whose units live in the game alone</description></item>
/// </list>
/// </remarks>
static class DebugGrants
{
    /// <summary>What <c>debug/inventory/add</c> grants. Those without a content id of their own take 0.</summary>
    static readonly Dictionary<ContentCategory, bool> grantable = new()
    {
        [GameCoin] = false,
        [Item] = true,
        [FreeStoreCoin] = false,
        [PaidStoreCoin] = false,
        [Arv] = true,
        [Pilot] = true,
        [UserExperience] = false,
        [Stamina] = false,
        [Background] = true,
        [Material] = true,
        [LimitedItem] = true,
        [Bgm] = true,
        [Title] = true,
        [SceneCard] = true,
    };

    /// <summary>Of each item in the bulk grant, at most this many and no more than the player may hold.</summary>
    const int ItemsEach = 99;

    [Endpoint]
    static void Add(Player player, InventoryAddRequest request)
    {
        var contents = request.DebugInventoryContent ?? [];
        Refusal.Unless(contents.Length > 0);
        Refusal.Unless(!player.IsInOpening(), ErrorCode.TutorialOutOfStep);
        foreach (var content in contents)
        {
            if (content.ContentQuantity <= 0)
                throw new Refusal(ErrorCode.InvalidRequest, "a quantity below 1")
                {
                    Wording = $"A quantity must be 1 or more, not {content.ContentQuantity}.",
                };
            var category = (ContentCategory)content.ContentCategory;
            Refusal.Unless(grantable.TryGetValue(category, out var hasId));
            Refusal.Unless(hasId ? IsInTables(player, category, content.ContentId) : content.ContentId == 0);
        }
        player.Grant(
            contents.Select(content => new Content(content.ContentCategory, content.ContentId, content.ContentQuantity))
        );
    }

    [Endpoint]
    static void AddItems(Player player, DebugAddItemRequest _) =>
        Bulk(
            player,
            player.Master.ItemParamMasterTable.All.Select(item => new Content(
                (int)Item,
                item.ItemId,
                Math.Min(ItemsEach, Math.Max(1, item.ItemLimitPossessions))
            ))
        );

    [Endpoint]
    static void AddArvs(Player player, DebugAddArvRequest _) =>
        Bulk(player, player.Master.ArvParamMasterTable.All.Select(arv => new Content((int)Arv, arv.ArvId, 1)));

    /// <summary>A pilot that the player has already comes as that pilot's pieces.</summary>
    [Endpoint]
    static void AddPilots(Player player, DebugAddPilotRequest _) =>
        Bulk(
            player,
            player.Master.PilotParamMasterTable.All.Select(pilot => new Content((int)Pilot, pilot.CharacterId, 1))
        );

    [Endpoint]
    static void AddScenecards(Player player, DebugAddScenecardRequest _) =>
        Bulk(
            player,
            player.Master.ScenecardParamMasterTable.All.Select(card => new Content((int)SceneCard, card.ScenecardId, 1))
        );

    static void Bulk(Player player, IEnumerable<Content> contents)
    {
        Refusal.Unless(!player.IsInOpening(), ErrorCode.TutorialOutOfStep);
        player.Grant(contents);
    }

    static bool IsInTables(Player player, ContentCategory category, int id) =>
        category switch
        {
            Item => player.Master.ItemParamMasterTable.TryFindByItemId(id, out _),
            Arv => player.Master.ArvParamMasterTable.TryFindByArvId(id, out _),
            Pilot => player.Master.PilotParamMasterTable.TryFindByCharacterId(id, out _)
                && player.Master.CharacterParamMasterTable.TryFindByCharacterId(id, out _),
            Background => player.Master.BackgroundParamMasterTable.TryFindByBackgroundId(id, out _),
            Material => player.Master.MaterialParamMasterTable.TryFindByMaterialId(id, out _),
            LimitedItem => player.Master.LimitedItemMasterTable.TryFindByLimitedItemId(id, out _),
            Bgm => player.Master.BgmParamMasterTable.TryFindByBgmId(id, out _),
            Title => player.Master.TitleParamMasterTable.TryFindByTitleId(id, out _),
            SceneCard => player.Master.ScenecardParamMasterTable.TryFindByScenecardId(id, out _),
            _ => false,
        };
}

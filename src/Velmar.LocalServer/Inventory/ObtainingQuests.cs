/*
 * Lists the quests that ObtainingMarks finds for the requested content, each with a flag telling
 * whether this player can enter it now.
 */
using Velmar.Apis.Inventory;

namespace Velmar.LocalServer;

/// <summary>The quests that drop a content; a route is open only where the player may fight now.</summary>
static class ObtainingQuests
{
    [Endpoint]
    static ObtainableQuestListData List(Player player, ObtainableQuestListRequest request)
    {
        var marks = ObtainingMarks.Find(player.Master, (ContentCategory)request.ContentCategory, request.ContentId);
        // A content without marks is refused, not answered with an empty list.
        Refusal.Unless(marks is not null);
        return new([
            .. marks!.Quests.Select(quest => new ObtainableQuestData(
                (int)quest.Type,
                quest.Id,
                HasOpened(player, quest.Type, quest.Id)
            )),
        ]);
    }

    /// <summary>
    /// Main quests and boss battles have their own checks; every other type falls to the enhance
    /// quest check, so a new type needs its own arm here.
    /// </summary>
    static bool HasOpened(Player player, ObtainableQuestType type, int id) =>
        type switch
        {
            ObtainableQuestType.MainQuest => player.IsQuestOpen(id),
            ObtainableQuestType.BossBattle => player.IsBossBattleOpen(
                player.Master.BossBattleMasterTable.FindByBossBattleId(id)
            ),
            _ => player.IsEnhanceQuestOpen(id),
        };
}

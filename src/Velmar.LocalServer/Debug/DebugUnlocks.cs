using Velmar.Apis.Debug.Deck;
using Velmar.Apis.Debug.Unlock;

namespace Velmar.LocalServer;

/// <summary>The developer tools' short cuts through the game's progress.</summary>
/// <remarks>
/// Refusals, each with a test:
/// <list type="table">
/// <item><term>UnknownEndpoint</term><description>any of them while the tools are off</description></item>
/// <item><term>TutorialOutOfStep</term><description>during the opening tutorial, which opens things in its own order and
/// edits stand-in units that live in the game alone</description></item>
/// <item><term>DeckNeedsUnit</term><description>a deck load for a player who has no Arv or no pilot</description></item>
/// </list>
/// </remarks>
static class DebugUnlocks
{
    /// <summary>Opens every feature, episode, stage and story whose unlock is in its period now, with no notices.</summary>
    [Endpoint]
    static void UnlockAll(Player player, UnlockAllRequest _)
    {
        Refusal.Unless(!player.IsInOpening(), ErrorCode.TutorialOutOfStep);
        foreach (var unlock in player.Master.UnlockMasterTable.All)
            if (
                unlock.ReleaseId <= 0
                || player.Master.UnlockReleaseMasterTable.TryFindByReleaseId(unlock.ReleaseId, out var release)
                    && player.Now.IsWithin(release.ValidFrom, release.ValidTo)
            )
                player.UnlockIds.Add(unlock.UnlockId);
    }

    /// <summary>Loads the defined deck: the first deck of every attribute gets the player's first units.</summary>
    [Endpoint]
    static void LoadTemplateDeck(Player player, DebugDeckEditRequest _)
    {
        Refusal.Unless(!player.IsInOpening(), ErrorCode.TutorialOutOfStep);
        Refusal.Unless(player.Arvs.Count > 0 && player.Pilots.Count > 0, ErrorCode.DeckNeedsUnit);
        Decks.FillFirst(player);
    }
}

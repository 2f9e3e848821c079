using Velmar.Apis.Character;
using ArvLock = Velmar.Apis.Arv.Lock;
using ScenecardLock = Velmar.Apis.Scenecard.Lock;

namespace Velmar.LocalServer;

/// <summary>
/// Locks, which keep a unit from being converted, and the unlocking of a pilot with its pieces. A lock request names no
/// state: the lock is flipped, so a request sent twice by mistake would undo itself, but a re-send is never carried out
/// twice.
/// </summary>
static class Locks
{
    [Endpoint]
    static void ChangeArv(Player player, ArvLock.ChangeRequest request)
    {
        var arv = player.Arvs.Require(request.TargetArvUniqueId, ErrorCode.UnitNotOwned);
        arv.IsLock = !arv.IsLock;
    }

    [Endpoint]
    static void ChangeScenecard(Player player, ScenecardLock.LockChangeRequest request)
    {
        var card = player.Scenecards.Require(request.TargetScenecardUniqueId, ErrorCode.UnitNotOwned);
        card.IsLock = !card.IsLock;
    }

    /// <summary>Takes the pieces that the pilot asks for and adds it as first obtained, with its first link level.</summary>
    [Endpoint]
    static void UnlockPilot(Player player, CharacterUnlockRequest request)
    {
        var character = player.Master.CharacterParamMasterTable.FindByCharacterId(request.TargetCharacterId);
        Refusal.Unless(!player.Pilots.Contains(character.CharacterId), ErrorCode.PilotOwned);
        // A pilot that cannot be obtained yet is not offered for its pieces either.
        Refusal.Unless(character.ReleasedAt != "" && Timestamps.Parse(character.ReleasedAt) <= player.Now);
        player.Pay(ContentCategory.Material, character.CharacterPieceId, character.UnlockPieceQuantity);
        NewUnits.AddPilot(player, character.CharacterId).LinkSystemLevel = player
            .Master.PilotParamMasterTable.FindByCharacterId(character.CharacterId)
            .InitLinkSystemLevel;
    }
}

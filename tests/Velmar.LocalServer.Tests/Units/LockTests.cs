/*
 * Tests the locks on Arvs and scenecards and the unlocking of pilots with pieces. A lock request
 * carries only an id and flips the present state, so the number of requests decides the outcome
 * and a resend must not count twice. Owned adds an Arv and a card to work on, and Unowned finds a
 * pilot the player lacks with its price in pieces. The tests then read the outcome from login
 * data, from an answer or from the player's state.
 */
using Velmar.Apis;
using Velmar.Apis.Character;
using ArvLock = Velmar.Apis.Arv.Lock;
using ScenecardLock = Velmar.Apis.Scenecard.Lock;

namespace Velmar.LocalServer.Tests;

public sealed class LockTests
{
    [Fact]
    public void A_lock_flips_with_each_request_and_a_resend_flips_it_once_through_a_restart()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var (arv, card) = Owned(client);

        // Both Arv requests go out under the same token, so the second is a resend and the lock
        // flips once. If it counted, the Arv would end unlocked.
        client.RetryToken = "lock arv";
        client.Send(new ArvLock.ChangeRequest(arv));
        client.RetryToken = "lock arv";
        client.Send(new ArvLock.ChangeRequest(arv));
        client.RetryToken = "";
        // These three are separate requests and each one flips: locked, unlocked, locked. An odd
        // number is needed for the card to end locked.
        client.Send(new ScenecardLock.LockChangeRequest(card));
        client.Send(new ScenecardLock.LockChangeRequest(card));
        client.Send(new ScenecardLock.LockChangeRequest(card));
        rig.Restart();
        // The restart comes before this, so the client has to authenticate anew, and the login
        // data that follows comes from what the server had stored.
        client.Authenticate();

        var data = client.LogIn();
        Assert.True(data.UserArvParameters!.Single(owned => owned.ArvUniqueId == arv).IsLock);
        Assert.True(data.UserScenecardParameters!.Single(owned => owned.ScenecardUniqueId == card).IsLock);
        // One more request turns the lock off, which shows that the flip starts from the state
        // kept through the restart.
        client.Send(new ArvLock.ChangeRequest(arv));
        Assert.False(client.Inspect(player => player.Arvs.Require(arv).IsLock));
    }

    [Fact]
    public void A_pilot_is_unlocked_for_its_pieces_at_level_one_with_its_first_link_level()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var (pilot, piecesAsked) = Unowned(client);
        // Three pieces more than the price, so the 3 left at the end show that exactly the price
        // was taken. Pieces are held as material under the pilot's own id.
        client.Arrange(player => player.Grant(ContentCategory.Material, pilot, piecesAsked + 3));

        var changed = client.Send(new CharacterUnlockRequest(pilot)).UserData!;

        // The answer carries the new pilot alone, not the whole list of owned ones.
        var added = Assert.Single(changed.UserPilotParameters!);
        var firstLink = client.Inspect(player =>
            player.Master.PilotParamMasterTable.FindByCharacterId(pilot).InitLinkSystemLevel
        );
        Assert.Equal((pilot, 1, firstLink), (added.CharacterId, added.Level, added.LinkSystemLevel));
        Assert.Equal(3, client.Inspect(player => player.Held(ContentCategory.Material, pilot)));
    }

    [Fact]
    public void What_may_not_be_locked_or_unlocked_is_refused_and_nothing_changes()
    {
        using var rig = new ServerRig();
        var client = rig.NewPlayer();
        var (arv, card) = Owned(client);
        var (pilot, piecesAsked) = Unowned(client);
        var owned = client.Inspect(player => player.Pilots.First().CharacterId);
        client.Arrange(player =>
        {
            // One piece short of the price, the closest case that must still be refused.
            player.Grant(ContentCategory.Material, pilot, piecesAsked - 1);
            // Plenty of pieces for a pilot already owned, so that its refusal comes from owning it
            // and not from a lack of pieces.
            player.Grant(ContentCategory.Material, owned, 100);
        });

        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] cases =
        [
            (new ArvLock.ChangeRequest(arv + 999), ErrorCode.UnitNotOwned),
            (new ArvLock.ChangeRequest(card), ErrorCode.UnitNotOwned),
            (new ScenecardLock.LockChangeRequest(card + 999), ErrorCode.UnitNotOwned),
            (new ScenecardLock.LockChangeRequest(arv), ErrorCode.UnitNotOwned),
            (new CharacterUnlockRequest(pilot), ErrorCode.NotEnoughItems),
            (new CharacterUnlockRequest(owned), ErrorCode.PilotOwned),
            (new CharacterUnlockRequest(999), ErrorCode.InvalidRequest),
        ];

        // Two of the cases swap the ids, sending a card's to the Arv lock and an Arv's to the card
        // lock. They are refused as not owned, so these ids have to differ between the two kinds
        // of unit.
        Assert.All(cases, refused => Assert.Equal(refused.Code, client.Refused(refused.Request)));
        Assert.Equal(
            (false, false, false, piecesAsked - 1),
            client.Inspect(player =>
                (
                    player.Arvs.Require(arv).IsLock,
                    player.Scenecards.Require(card).IsLock,
                    player.Pilots.Contains(pilot),
                    player.Held(ContentCategory.Material, pilot)
                )
            )
        );
    }

    /// <summary>A pilot of the sample world that a new player lacks; its pieces share its id.</summary>
    static (int Id, int Asked) Unowned(TestClient client) =>
        client.Inspect(player =>
            player
                .Master.CharacterParamMasterTable.All.Where(character => !player.Pilots.Contains(character.CharacterId))
                .Select(character => (character.CharacterId, character.UnlockPieceQuantity))
                .First()
        );

    static (long Arv, long Card) Owned(TestClient client)
    {
        (long, long) ids = default;
        // The ids are made inside the callback and carried out through the captured variable,
        // which is filled by the time it is returned. Both units are copies of kinds that the
        // sample world already has, and they start unlocked.
        client.Arrange(player =>
            ids = (
                NewUnits.AddArv(player, player.Arvs.First().ArvId).ArvUniqueId,
                NewUnits
                    .AddScenecard(player, player.Master.ScenecardParamMasterTable.All.First().ScenecardId)
                    .ScenecardUniqueId
            )
        );
        return ids;
    }
}

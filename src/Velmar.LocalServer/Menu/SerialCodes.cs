using Velmar.Apis.Serialcode;

namespace Velmar.LocalServer;

/// <summary>
/// Gift codes. The game-define table maps a code's digest to its reward, so that the tables, which every player
/// downloads, do not give the codes away.
/// </summary>
static class SerialCodes
{
    const string KeyPrefix = "SERIAL_";

    [Endpoint]
    static ReceiveData Receive(Player player, ReceiveRequest request)
    {
        var key = KeyPrefix + Secrets.Digest(request.Serialcode?.ToUpperInvariant());
        Refusal.Unless(player.Master.GameDefineMasterTable.TryFindByDefineKey(key, out _), ErrorCode.UnknownSerialCode);
        var rewardId = player.Master.GameNumber(key);
        Refusal.Unless(player.State<Redeemed>().RewardIds.Add(rewardId), ErrorCode.SerialCodeUsed);

        Content[] contents =
        [
            .. from row in player.Master.SerialcodeContentMasterTable.All
            where row.RewardId == rewardId
            select new Content(row.ContentCategory, row.ContentId, row.ContentQuantity),
        ];
        player.Grant(contents);
        return new(contents);
    }

    sealed class Redeemed
    {
        public HashSet<int> RewardIds { get; set; } = [];
    }
}

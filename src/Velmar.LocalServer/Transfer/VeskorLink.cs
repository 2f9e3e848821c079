namespace Velmar.LocalServer;

/// <summary>An account, and the digest of the PIN that can take it to another device.</summary>
sealed record VeskorLink(string PinDigest, int PlayerId)
{
    public static Rows<string, VeskorLink> All(Call call) => call.Shared.Rows((VeskorLink link) => link.PinDigest);

    public static VeskorLink? Of(Player player) => All(player.Call).FirstOrDefault(link => link.PlayerId == player.Id);
}

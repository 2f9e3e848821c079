using Velmar.Contents;
using Velmar.Items;
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>What a draw of the sample world's gacha 102 hands its result screen.</summary>
static class PulvoDraws
{
    /// <summary>A draw of its second package, at the first of its two steps, of contents of one kind.</summary>
    public static PulvoResultSceneData OfOneKind(ContentCategory category, int[] ids, bool isNew) =>
        PulvoResultSceneData.Create(
            102,
            true,
            2,
            [1, 2],
            [1, 1],
            [.. ids.Select(_ => category)],
            [.. ids.Select(_ => 0L)],
            ids,
            [.. ids.Select(_ => isNew)],
            [.. ids.Select(_ => 1)],
            [],
            0,
            0,
            [],
            []
        );

    /// <summary>The sample world's ticket 501, as the ticket-count dialog is given it: counting the tickets held.</summary>
    public static ItemIconModel Ticket(int held)
    {
        var factory = new ItemIconFactory(ReferenceType.MasterAndUser, isDisplay: false);
        factory.Refresh();
        var icon = (ItemIconModel)factory.CreateIconModel(factory.GetIconData(501));
        icon.SetCount(held);
        return icon;
    }
}

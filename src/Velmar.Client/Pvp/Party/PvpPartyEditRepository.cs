using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Decks;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.SubTutorials;

namespace Velmar.Pvps.Party;

/// <summary>
/// Saves, renames and builds the PvP parties on the server. Each answer's party goes into <see cref="PvpDataCache"/>,
/// and a rise in user rank that it reports waits in <see cref="UserRankUpSaveData"/> for its toast.
/// </summary>
public interface IPvpPartyEditRepository
{
    /// <param name="unitData">Indexed by slot number from 1: the first entry is null.</param>
    Task<PvpDeckEditData> PvpPartyEdit(int deckNumber, PvpUnitData?[] unitData);

    Task<PvpDeckEditData> PvpPartyEdit(int deckNumber, DeckUnitData[] deckData);

    Task<PvpDeckRenameData> EditDeckName(int deckNumber, string deckName);

    /// <param name="priorityParamType">From 1, as the automatic build's dialog counts.</param>
    Task<PvpDeckRecommendData> PvpDeckRecommend(
        int deckNo,
        AttributeType priorityAttributeType,
        int priorityParamType,
        bool scenecardAutoEquipFlg,
        bool scenecardEquippedFlg
    );
}

public class PvpPartyEditRepository : IPvpPartyEditRepository
{
    readonly IRequest request;
    readonly UserRankUpSaveData userRankUpSaveData;

    public PvpPartyEditRepository(IRequestFactory requestFactory)
        : this(requestFactory, SaveData.Instance) { }

    public PvpPartyEditRepository(IRequestFactory requestFactory, IFileDirector fileDirector) =>
        (request, userRankUpSaveData) = (requestFactory.Create(), new(fileDirector));

    public virtual async Task<PvpDeckEditData> PvpPartyEdit(int deckNumber, PvpUnitData?[] unitData)
    {
        var data = (await request.Send(new PvpDeckEditRequest(deckNumber, unitData))).Action;
        PvpDataCache.Instance.SetDeck(data.PvpDeckData.DeckNo - 1, data.PvpDeckData);
        Remember(data.UserRankData);
        return data;
    }

    public Task<PvpDeckEditData> PvpPartyEdit(int deckNumber, DeckUnitData[] deckData) =>
        PvpPartyEdit(deckNumber, ToUnitData(deckData));

    public async Task<PvpDeckRenameData> EditDeckName(int deckNumber, string deckName)
    {
        var data = (await request.Send(new PvpDeckRenameRequest(deckNumber, deckName))).Action;
        PvpDataCache.Instance.SetDeck(deckNumber - 1, data.PvpDeckData);
        return data;
    }

    public async Task<PvpDeckRecommendData> PvpDeckRecommend(
        int deckNo,
        AttributeType priorityAttributeType,
        int priorityParamType,
        bool scenecardAutoEquipFlg,
        bool scenecardEquippedFlg
    )
    {
        var data = (
            await request.Send(
                new PvpDeckRecommendRequest(
                    deckNo,
                    battleType: priorityParamType - 1,
                    priorityAttributeType: (int)priorityAttributeType - 1,
                    scenecardAutoEquipFlg,
                    scenecardEquippedFlg
                )
            )
        ).Action;
        PvpDataCache.Instance.SetDeck(deckNo - 1, data.PvpDeckData);
        Remember(data.UserRankData);
        return data;
    }

    /// <summary>The slots as the server takes them: by slot number from 1, so behind a null; an empty slot sends zeros.</summary>
    public static PvpUnitData?[] ToUnitData(IEnumerable<DeckUnitData> deckData) =>
        [null, .. deckData.Select(slot => new PvpUnitData(slot.ArvData.UniqueId, slot.PilotData.CharacterId))];

    void Remember(UserRankUp? rise)
    {
        if (rise is not null)
            userRankUpSaveData.Save(rise.BeforeRank, rise.AfterRank, enableUserRankUp: true);
    }
}

/// <summary>The parties while a tutorial plays: each save first tells the server that the PvP help was read.</summary>
public sealed class TutorialPvpPartyEditRepository(IRequestFactory requestFactory)
    : PvpPartyEditRepository(requestFactory)
{
    readonly SubTutorialRepository subTutorialRepository = new(requestFactory);

    public override async Task<PvpDeckEditData> PvpPartyEdit(int deckNumber, PvpUnitData?[] unitData)
    {
        await subTutorialRepository.Complete(SubtutorialId.FromType(SubTutorialType.PvP, 0), 0);
        return await base.PvpPartyEdit(deckNumber, unitData);
    }
}

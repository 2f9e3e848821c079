/*
 * Carries out a match's two server requests and loads its pictures. The scene that opens a match
 * screen creates it and hands it to that screen's model, which calls PvpStart, RetireBattle or the
 * picture methods as needed. Arv pictures go through the master table to find their asset, while
 * character pictures are addressed by the id itself.
 */
using System.Globalization;
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>The match's own exchanges: the next battle's start, giving the match up, and the pictures of its Arvs.</summary>
public interface IPvpBattleRepository
{
    Task<Sprite?> GetArvIcon(int arvId);

    Task<Sprite?> GetProfileArv(int arvId);

    Task<Sprite?> GetCharacterIcon(int characterId);

    Task<PvpRetireData> RetireBattle();

    Task<UnifiedBattleStartData> PvpStart();

    IIconFactory ArvIconFactory { get; }
}

public sealed class PvpBattleRepository(IAssetManager assetBundleLoader, IRequestFactory requestFactory)
    : IPvpBattleRepository
{
    readonly IRequest request = requestFactory.Create();

    public IIconFactory ArvIconFactory { get; } = new ArvIconFactory(ReferenceType.User);

    public Task Prepare() => Task.CompletedTask;

    /// <summary>
    /// The request carries no deck or battle number, so the answer alone says which decks meet.
    /// </summary>
    public async Task<UnifiedBattleStartData> PvpStart() =>
        new(await request.SendEmpty<PvpBattleStartResponse>(PvpBattleStartRequest.ApiPath));

    /// <summary>The running battle saved on this device goes with the match, once the server has agreed.</summary>
    public async Task<PvpRetireData> RetireBattle()
    {
        var action = (await request.SendEmpty<PvpRetireResponse>(PvpRetireRequest.ApiPath)).Action;
        // Only the score, the high score flag and the battle results are kept from the answer for
        // the caller.
        var copy = new PvpRetireData(action.TotalScore, action.IsHighScore, action.BattleResultList);
        BattleRestore.ClearSaveData();
        return copy;
    }

    public Task<Sprite?> GetProfileArv(int arvId)
    {
        // The path uses the row's AssetId, not arvId, so an Arv whose AssetId is 12 loads
        // "2D/ARV/12/detail_arv_12".
        var row = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId);
        return assetBundleLoader.LoadImmediatelyAsync<Sprite>(
            string.Format(CultureInfo.InvariantCulture, "2D/ARV/{0}/detail_arv_{1}", row.AssetId, row.AssetId)
        );
    }

    public Task<Sprite?> GetArvIcon(int arvId)
    {
        var row = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId);
        return assetBundleLoader.LoadImmediatelyAsync<Sprite>(
            string.Format(CultureInfo.InvariantCulture, "2d/ARV/{0}/arv_{1}_s", row.AssetId, row.AssetId)
        );
    }

    /// <summary>
    /// No table is read here: id 7 gives "2D/Characters/7/character_7_s".
    /// </summary>
    public Task<Sprite?> GetCharacterIcon(int characterId) =>
        assetBundleLoader.LoadImmediatelyAsync<Sprite>(
            string.Format(CultureInfo.InvariantCulture, "2D/Characters/{0}/character_{1}_s", characterId, characterId)
        );
}

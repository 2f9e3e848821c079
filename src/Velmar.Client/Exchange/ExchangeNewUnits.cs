using Stowmere;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Units;

namespace Velmar.Exchange;

/// <summary>
/// The presentations of the rare units that an exchange gave, each played in turn by the view while the header steps
/// aside: a scene card, Arv or pilot of rarity 4 and up that is held now only as the copies just received.
/// </summary>
/// <param name="onCompleteExchangePerform">The screen model's: the view has ended the presentation it was asked for.</param>
/// <param name="onPerformArv">The screen model's requests for the presentation of an Arv.</param>
/// <param name="onPerformScenecard">The screen model's requests for the presentation of a scene card.</param>
/// <param name="onPerformPilot">The screen model's requests for the presentation of a pilot.</param>
public sealed class ExchangeNewUnits(
    IAssetManager assetManager,
    Subject<Unit> onCompleteExchangePerform,
    Subject<ReceiveArvPerformData> onPerformArv,
    Subject<ReceiveScenecardPerformData> onPerformScenecard,
    Subject<ReceivePilotPerformData> onPerformPilot
)
{
    /// <summary>Rarity 4 and up, held now only as the copies just received: cards, then Arvs, then pilots.</summary>
    public async Task PerformNewUnits(IReadOnlyList<ExchangedContentDetail> exchanged)
    {
        var player = UserDataCache.Instance.UserData;
        var tables = DatabaseManager.Instance;
        foreach (
            var cards in exchanged.Where(detail => detail.Content.IsSceneCard).GroupBy(detail => detail.Content.Id)
        )
        {
            var owned = player.UserScenecardParameters?.Where(card => card.ScenecardId == cards.Key).ToList() ?? [];
            if (
                owned.Count == cards.Count()
                && tables.ScenecardParamMasterTable.FindByScenecardId(cards.Key).Rarity > 3
            )
                await Perform(() => onPerformScenecard.OnNext(new(cards.Key, owned[0].Evaluation, true)));
            Scope.Current.Start(() => ShowNotification());
        }
        foreach (var arvs in exchanged.Where(detail => detail.Content.IsArv).GroupBy(detail => detail.Content.Id))
        {
            var owned = player.UserArvParameters?.Count(arv => arv.ArvId == arvs.Key) ?? 0;
            if (owned != arvs.Count() || tables.ArvParamMasterTable.FindByArvId(arvs.Key).Rarity <= 3)
                continue;
            var performData = new ReceiveArvPerformData(arvs.Key, true);
            performData.Prepare(assetManager);
            await assetManager.Wait();
            await Perform(() => onPerformArv.OnNext(performData));
        }
        foreach (var pilots in exchanged.Where(detail => detail.Content.IsPilot).GroupBy(detail => detail.Content.Id))
        {
            var owned = player.UserPilotParameters?.Count(pilot => pilot.CharacterId == pilots.Key) ?? 0;
            if (owned == pilots.Count() && tables.CharacterParamMasterTable.FindByCharacterId(pilots.Key).Rarity > 3)
                await Perform(() => onPerformPilot.OnNext(new(CharacterId.FromFullID(pilots.Key), true)));
        }
    }

    /// <summary>
    /// The header steps aside while a presentation plays, until the view says it has ended, and its menu key with it:
    /// the key stands apart from the header's strip, over the corner where the presentation has its skip key.
    /// </summary>
    async Task Perform(Action request)
    {
        var header = CommonHeaderModel.Instance;
        var hasMenu = header.IsViewMainMenuRoot.CurrentValue;
        header.SetActive(false);
        header.SetActiveMainMenuRoot(false);
        // A screen left meanwhile ends the presentation without a word from the view.
        var ended = onCompleteExchangePerform.FirstOrDefaultAsync();
        request();
        await ended;
        header.SetActive(true);
        header.SetActiveMainMenuRoot(hasMenu);
    }

    Task ShowNotification() => NoticeQueue.Instance.DelayedShowNotice(assetManager, Notices.NoticeType.Favorite);
}

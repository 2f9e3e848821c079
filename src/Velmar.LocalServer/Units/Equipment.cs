using Velmar.Apis.Scenecard;
using Velmar.Units;

namespace Velmar.LocalServer;

/// <summary>Putting scene cards on pilots. A pilot names its cards, and each card names its pilot.</summary>
static class Equipment
{
    const int Slots = 4;

    /// <summary>A card that another pilot wears is taken from them.</summary>
    [Endpoint]
    static void Equip(Player player, EquipRequest request) =>
        Wear(
            player,
            player.Pilots.Require(request.TargetCharacterId, ErrorCode.UnitNotOwned),
            [
                request.EquipScenecardUniqueId_1,
                request.EquipScenecardUniqueId_2,
                request.EquipScenecardUniqueId_3,
                request.EquipScenecardUniqueId_4,
            ]
        );

    /// <summary>Never takes a card from another pilot.</summary>
    [Endpoint]
    static void Recommend(Player player, RecommendEquipRequest request) =>
        WearBest(
            player,
            player.Pilots.Require(request.TargetCharacterId, ErrorCode.UnitNotOwned),
            mayTakeFrom: _ => false
        );

    /// <summary>Never leaves the pilot weaker.</summary>
    /// <param name="mayTakeFrom">Whether the pilot with that id may lose cards to this one.</param>
    /// <param name="mayWear">Whether the pilot may wear the card at all; cards it may not wear are taken off.</param>
    public static void WearBest(
        Player player,
        UserPilotParameter owned,
        Func<long, bool> mayTakeFrom,
        Func<UserScenecardParameter, bool>? mayWear = null
    )
    {
        mayWear ??= _ => true;
        var source = player.Units();
        var pilot = new PilotParameterFactory(source).Create(owned);
        var factory = new ScenecardParameterFactory(source);
        var free = player
            .Scenecards.Where(card =>
                (
                    card.EquippedCharacterId == 0
                    || card.EquippedCharacterId == owned.CharacterId
                    || mayTakeFrom(card.EquippedCharacterId)
                ) && mayWear(card)
            )
            .Select(card => factory.Create(card))
            .OrderByDescending(card => PowerWith([card]))
            .ThenBy(card => card.UniqueId)
            .ToList();

        // Set skills make cards worth more together, so the best of each series compete with the best of all.
        var series = free.SelectMany(card => new[] { card.SeriesId1, card.SeriesId2, card.SeriesId3, card.SeriesId4 })
            .Where(id => id != 0)
            .Distinct();
        var best = (
            from id in series
            from count in Enumerable.Range(1, Slots)
            let members = free.Where(card =>
                    new[] { card.SeriesId1, card.SeriesId2, card.SeriesId3, card.SeriesId4 }.Contains(id)
                )
                .Take(count)
            select members.Union(free).Take(Slots).ToList()
        )
            .Prepend([.. free.Take(Slots)])
            .Concat(
                pilot.EquippedSceneCards.All(card => player.Scenecards.Find(card.UniqueId) is { } worn && mayWear(worn))
                    ? [pilot.EquippedSceneCards]
                    : []
            )
            .MaxBy(PowerWith)!;
        Wear(player, owned, [.. best.Select(card => card.UniqueId)]);

        int PowerWith(List<ScenecardParameter> cards) => CombatPowerCalculator.CalcPilot(pilot, cards, null, null);
    }

    static void Wear(Player player, UserPilotParameter pilot, long[] ids)
    {
        var cards = ids.Where(id => id != 0)
            .Select(id => player.Scenecards.Require(id, ErrorCode.UnitNotOwned))
            .ToList();
        Refusal.Unless(cards.DistinctBy(card => card.ScenecardUniqueId).Count() == cards.Count);

        foreach (var id in pilot.GetEquippedScenecards())
            player.Scenecards.Find(id)?.EquippedCharacterId = 0;
        foreach (var card in cards)
        {
            if (player.Pilots.Find((int)card.EquippedCharacterId) is { } other)
                other.SetEquippedScenecards([
                    .. other.GetEquippedScenecards().Select(id => id == card.ScenecardUniqueId ? 0 : id),
                ]);
            card.EquippedCharacterId = pilot.CharacterId;
        }
        pilot.SetEquippedScenecards(ids);
    }
}

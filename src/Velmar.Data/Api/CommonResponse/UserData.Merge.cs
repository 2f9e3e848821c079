using Velmar.Apis.Users;

namespace Velmar.Apis.CommonResponse;

partial class UserData
{
    /// <summary>Folds a response's changes into this state, keeping its records, and then tells the observers once.</summary>
    public void UpdateIncremental(UserData? userData)
    {
        if (userData is null)
            return;
        UpdateIncrementalUserParam(userData);
        UpdateIncrementalUserPurchase(userData);
        UpdateIncrementalArvList(userData);
        UpdateIncrementalPilotList(userData);
        UpdateIncrementalScenecardList(userData);
        UpdateIncrementalItemList(userData);
        UpdateIncrementalLimitItemList(userData);
        UpdateIncrementalMaterialList(userData);
        UpdateIncrementalDecksList(userData);
        UpdateIncrementalGameMissionGroup(userData);
        UpdateIncrementalUserBadges(userData);
        UpdateIncrementalTitleParameters(userData);
        UpdateIncrementalUnlockIds(userData);
        UpdateIncrementalPvpDecksList(userData);
        UpdateSubTutorial(userData);
        onUpdateUserData.OnNext(this);
    }

    /// <summary>
    /// A new array in which each incoming entry replaces, removes or follows the held ones. The deletion of an entry
    /// that is not held changes nothing: kept, it would read as owned to everyone who looks it up by key.
    /// </summary>
    static T[]? Upsert<T, TKey>(T[]? held, T[]? incoming, Func<T, TKey> key, Action<T>? added = null)
        where TKey : IEquatable<TKey>
    {
        if (incoming is null)
            return held;
        // Where each key stands, so that a response of the whole collection is folded in one pass over it.
        List<T> entries = [.. held ?? []];
        var isGone = new List<bool>(entries.Count + incoming.Length);
        var places = new Dictionary<TKey, int>(entries.Count + incoming.Length);
        for (var index = 0; index < entries.Count; index++)
        {
            places.TryAdd(key(entries[index]), index);
            isGone.Add(false);
        }
        foreach (var entry in incoming.OfType<T>())
        {
            var identity = key(entry);
            var isHeld = places.TryGetValue(identity, out var index);
            var isDeletion = entry is IDeletable { DeletedAt.Length: > 0 };
            if (!isHeld && isDeletion)
                continue;
            if (!isHeld)
            {
                places.Add(identity, entries.Count);
                entries.Add(entry);
                isGone.Add(false);
                added?.Invoke(entry);
            }
            else if (isDeletion)
            {
                isGone[index] = true;
                // A key held twice is found next in its later entry, as a search from the start would find it.
                var next = index + 1;
                while (next < entries.Count && (isGone[next] || !key(entries[next]).Equals(identity)))
                    next++;
                if (next < entries.Count)
                    places[identity] = next;
                else
                    places.Remove(identity);
            }
            else
                entries[index] = entry;
        }
        return [.. entries.Where((_, index) => !isGone[index])];
    }

    /// <summary>The two parameter records keep their identity, so that whoever holds one sees the new values.</summary>
    void UpdateIncrementalUserParam(UserData userData)
    {
        if (userData.CommonUserParameter is { } common)
        {
            (CommonUserParameter ??= common).OverwriteFrom(common);
            FavoriteBgmReceived?.Invoke(common.FavoriteBgmId);
        }
        if (userData.ShardUserParameter is { } shard)
            (ShardUserParameter ??= shard).OverwriteFrom(shard);
    }

    void UpdateIncrementalUserPurchase(UserData userData)
    {
        UserPurchase ??= userData.UserPurchase;
        if (userData.UserPurchase?.UserPurchasePointQuantity is { } stones)
            UserPurchase?.UserPurchasePointQuantity = stones;
    }

    void UpdateIncrementalArvList(UserData userData) =>
        UserArvParameters = Upsert(UserArvParameters, userData.UserArvParameters, arv => arv.ArvUniqueId);

    void UpdateIncrementalPilotList(UserData userData) =>
        UserPilotParameters = Upsert(UserPilotParameters, userData.UserPilotParameters, pilot => pilot.CharacterId);

    /// <summary>The cards that first fill the list are not new to the player, and raise no notices.</summary>
    void UpdateIncrementalScenecardList(UserData userData) =>
        UserScenecardParameters = Upsert(
            UserScenecardParameters,
            userData.UserScenecardParameters,
            card => card.ScenecardUniqueId,
            UserScenecardParameters is { Length: > 0 } ? card => CheckFavoriteScenecard(card.ScenecardId) : null
        );

    void UpdateIncrementalItemList(UserData userData) =>
        UserItemParameters = Upsert(UserItemParameters, userData.UserItemParameters, item => item.ItemId);

    void UpdateIncrementalLimitItemList(UserData userData) =>
        UserLimitedItems = Upsert(UserLimitedItems, userData.UserLimitedItems, item => item.LimitedItemId);

    void UpdateIncrementalMaterialList(UserData userData) =>
        UserMaterialParameters = Upsert(
            UserMaterialParameters,
            userData.UserMaterialParameters,
            material => material.MaterialId
        );

    void UpdateIncrementalDecksList(UserData userData) =>
        UserDecks = Upsert(UserDecks, userData.UserDecks, deck => (deck.DeckNo, deck.AttributeType));

    void UpdateIncrementalGameMissionGroup(UserData userData) =>
        UserGameMissionGroups = Upsert(
            UserGameMissionGroups,
            userData.UserGameMissionGroups,
            group => group.GameMissionGroupId
        );

    void UpdateIncrementalUserBadges(UserData userData) =>
        UserBadges = Upsert(UserBadges, userData.UserBadges, badge => badge.BadgeType);

    void UpdateIncrementalTitleParameters(UserData userData) =>
        UserTitleParameters = Upsert(UserTitleParameters, userData.UserTitleParameters, title => title.TitleId);

    void UpdateIncrementalUnlockIds(UserData userData)
    {
        if (UserFeatureUnlockIds is null)
            UserFeatureUnlockIds = userData.UserFeatureUnlockIds;
        else if (userData.UserFeatureUnlockIds is { Length: > 0 } ids)
        {
            // The held ids stay as they are, repeats included, behind the new ones.
            var incoming = ids.Distinct().ToArray();
            UserFeatureUnlockIds = [.. incoming, .. UserFeatureUnlockIds.Where(id => !incoming.Contains(id))];
        }
    }

    void UpdateIncrementalPvpDecksList(UserData userData)
    {
        if (userData.UserPvpDecks is not { Length: > 0 } decks)
            return;
        foreach (ref var deck in decks.AsSpan())
        {
            deck ??= new();
            deck.UnitData_1 ??= new();
            deck.UnitData_2 ??= new();
            deck.UnitData_3 ??= new();
            deck.UnitData_4 ??= new();
        }
        UserPvpDecks = decks;
    }

    void UpdateSubTutorial(UserData userData) => UserTutorial = userData.UserTutorial ?? UserTutorial ?? new();
}

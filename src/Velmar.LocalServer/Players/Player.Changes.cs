/*
 * Picks what an answer tells the game of the player's state. Changes goes through the kinds of
 * state that the game keeps a copy of and gives each one whole, only its changed rows, or null. A
 * kind goes out whole when Report has reached the level named for it, and otherwise only if it has
 * changed. The levels are compared by their order, so a new one must be placed in the enum with
 * care.
 */
namespace Velmar.LocalServer;

/// <summary>How much of a player's state an answer carries.</summary>
enum Report
{
    /// <summary>
    /// No kind below names this level as its own, so nothing goes out merely for being asked.
    /// </summary>
    Changes,

    /// <summary>All but the units and decks, for which the opening tutorial has stand-ins of its own.</summary>
    Basics,
    Everything,
}

sealed partial class Player
{
    public Report Report { get; set; }

    /// <summary>The envelope's user data, once the player has been saved; null when there is nothing to tell.</summary>
    public UserData? Changes()
    {
        // IsDue clears this while the initializer below runs, so it can be read only after that.
        var isEmpty = true;
        var data = new UserData
        {
            CommonUserParameter = One<CommonUserParameter>(Report.Basics)!,
            ShardUserParameter = One<ShardUserParameter>(Report.Basics)!,
            UserPurchase = One<UserPurchasePointQuantity>(Report.Basics) is { } stones ? new(stones) : null,
            UserTutorial = One<UserTutorial>(Report.Basics),
            UserFeatureUnlockIds = One<UnlockList>(Report.Basics)?.Ids.ToArray(),
            UserItemParameters = Many<UserItemParameter>(Report.Basics),
            UserLimitedItems = Many<UserLimitedItem>(Report.Basics),
            UserMaterialParameters = Many<UserMaterialParameter>(Report.Basics),
            UserTitleParameters = Many<UserTitleParameter>(Report.Basics),
            UserGameMissionGroups = Many<UserGameMissionGroup>(Report.Basics),
            UserBadges = Many<UserBadge>(Report.Basics),
            UserArvParameters = Many<UserArvParameter>(Report.Everything),
            UserPilotParameters = Many<UserPilotParameter>(Report.Everything),
            UserScenecardParameters = Many<UserScenecardParameter>(Report.Everything),
            UserDecks = Many<UserDeck>(Report.Everything),
            UserPvpDecks = One<PvpLineup>(Report.Everything)?.Decks.ToArray(),
        };
        return isEmpty ? null : data;

        T? One<T>(Report wholeFrom)
            where T : class, new() => IsDue<T>(wholeFrom) ? State<T>() : null;

        // At Basics, items go out as a full snapshot, while Arvs, which wait for Everything, go
        // out as changed rows or as null.
        T[]? Many<T>(Report wholeFrom)
            where T : class =>
            IsDue<T>(wholeFrom) ? [.. Report >= wholeFrom ? ShelfOf<T>().Snapshot() : ShelfOf<T>().Changed] : null;

        bool IsDue<T>(Report wholeFrom)
            where T : class
        {
            var isDue = Report >= wholeFrom || HasChanged<T>();
            isEmpty &= !isDue;
            return isDue;
        }
    }
}

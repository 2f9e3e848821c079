using Velmar.Database;

namespace Velmar.Titles;

/// <summary>An honorific that a player earns, and can show beside their name.</summary>
public sealed record TitleEntity(
    int TitleId,
    int Rarity,
    int CategoryId,
    string TitleName,
    string TitleDetailName,
    string DescriptionText,
    string UnlockText,
    bool IsNew,
    bool IsLock
);

/// <summary>Where titles come from.</summary>
public interface ITitleFactory
{
    /// <param name="isSecret">It is another player's: held, and never new.</param>
    TitleEntity GetEntity(int titleId, bool isSecret);

    /// <summary>The titles that have been released, by rising id.</summary>
    TitleEntity[] GetEntities();
}

/// <summary>Makes titles from their table and the player's records.</summary>
public sealed class TitleFactory : ITitleFactory
{
    public TitleEntity GetEntity(int titleId, bool isSecret)
    {
        var row = DatabaseManager.Instance.TitleParamMasterTable.FindByTitleId(titleId);
        var held = UserDataCache.Instance.UserData.UserTitleParameters?.FirstOrDefault(title =>
            title.TitleId == titleId
        );
        return new(
            titleId,
            row.Rarity,
            row.CategoryId,
            GetText<TitleNameText>(row.NameKey),
            GetText<TitleAbbreviatedNameText>(row.AbbreviatedNameKey),
            GetText<TitleDescriptionText>(row.DescriptionKey),
            GetText<TitleUnlockText>(row.UnlockKey),
            IsNew: !isSecret && held is { IsNew: true },
            IsLock: !isSecret && held is null
        );
    }

    public TitleEntity[] GetEntities() =>
        [
            .. from row in DatabaseManager.Instance.TitleParamMasterTable.All
            where ServerInfo.Instance.NowTime.CurrentValue.IsWithin(row.ReleaseDate, to: null)
            select GetEntity(row.TitleId, isSecret: false),
        ];
}

/// <summary>For test scenes: thirteen titles, in every state.</summary>
public sealed class LocalTitleFactory : ITitleFactory
{
    static readonly int[] categories = [1, 1, 2, 2, 2, 3, 4, 5, 6, 1, 2, 3, 4];

    public TitleEntity GetEntity(int titleId, bool isSecret) => GetEntities().First(title => title.TitleId == titleId);

    public TitleEntity[] GetEntities() => [.. categories.Select((category, index) => Canned(index + 1, category))];

    static TitleEntity Canned(int id, int category)
    {
        var (isNew, isLock) = (id is >= 2 and <= 11, id >= 10);
        return new(
            id,
            Rarity: id is 2 or 4 ? 2 : 1,
            category,
            $"{id}{(isNew ? " new" : "")}{(isLock ? " locked" : "")}",
            "Holder of a Sample Title",
            $"The reward of mission {id}.",
            "Clear a sample mission.",
            isNew,
            isLock
        );
    }
}

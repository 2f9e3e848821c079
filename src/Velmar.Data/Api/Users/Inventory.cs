namespace Velmar.Apis.Users;

/// <summary>The player's stack of one item.</summary>
[ApiRecord]
public sealed partial class UserItemParameter(
    int itemId,
    int quantity,
    string? createdAt,
    string? updatedAt,
    string? deletedAt
) : IHeldStack;

/// <summary>The player's stack of one material.</summary>
[ApiRecord]
public sealed partial class UserMaterialParameter(
    int materialId,
    int quantity,
    string? createdAt,
    string? updatedAt,
    string? deletedAt
) : IHeldStack;

/// <summary>The player's stack of one time-limited item.</summary>
/// <param name="expireAt">Empty for never. Only the server drops an expired stack.</param>
[ApiRecord]
public sealed partial class UserLimitedItem(
    int limitedItemId,
    int quantity,
    string? expireAt,
    string? createdAt,
    string? updatedAt,
    string? deletedAt
) : IDeletable;

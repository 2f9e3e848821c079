namespace Velmar.Database.Story;

/// <summary>One movie of a group of backgrounds.</summary>
/// <param name="from">From when it can be chosen at random; empty for no bound.</param>
/// <param name="to">Until when, excluded; empty for no bound.</param>
[Master]
public sealed partial class MovieGroupMaster(
    [Key, Index] int groupId,
    [Key] int subId,
    string moviePath,
    string from,
    string to
);

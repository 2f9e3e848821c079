namespace Velmar.Database.Story;

/// <summary>One movie of a group of backgrounds.</summary>
/// <param name="from">From when it can be chosen at random; empty for no bound.</param>
/// <param name="to">Until when, excluded; empty for no bound.</param>
[Master]
public sealed partial class MovieGroupMaster(
    [Key, Index, NamesNothing("the group's own id: its rows make up the group")] int groupId,
    [Key, NamesNothing("its place in its group")] int subId,
    string moviePath,
    string from,
    string to
);

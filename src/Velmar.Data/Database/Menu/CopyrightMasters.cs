namespace Velmar.Database.Menu;

/// <summary>A heading of the rights notices.</summary>
[Master]
public sealed partial class CopyrightHeadingMaster([Key] int headingId, string headingTextKey);

/// <summary>A line of the rights notices.</summary>
[Master]
public sealed partial class CopyrightMaster(
    [Key, Index, References<CopyrightHeadingMaster>] int headingId,
    [Key] int subId,
    string? middleHeadingTextKey,
    string smallHeadingTextKey
);

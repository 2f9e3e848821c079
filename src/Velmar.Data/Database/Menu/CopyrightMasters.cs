using Velmar.Database.Texts.Menus;

namespace Velmar.Database.Menu;

/// <summary>A heading of the rights notices.</summary>
[Master]
public sealed partial class CopyrightHeadingMaster(
    [Key] int headingId,
    [References<CopyrightTextMaster>] string headingTextKey
);

/// <summary>A line of the rights notices.</summary>
[Master]
public sealed partial class CopyrightMaster(
    [Key, Index, References<CopyrightHeadingMaster>(IsRequired = true)] int headingId,
    [Key, NamesNothing("its place in its group")] int subId,
    [References<CopyrightTextMaster>(None = NoRow.Empty)] string? middleHeadingTextKey,
    [References<CopyrightTextMaster>] string smallHeadingTextKey
);

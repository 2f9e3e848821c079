using Velmar.Database.Texts.Helps;

namespace Velmar.Database.Help;

/// <summary>A section of the help.</summary>
/// <param name="sceneDefine">The screen whose help opens at this section.</param>
[Master]
public sealed partial class HelpTitleMaster(
    [Key] int helpTitleId,
    [References<HelpTextMaster>] string nameKey,
    int sceneDefine
);

/// <summary>A topic within a section of the help.</summary>
[Master]
public sealed partial class HelpSubTitleMaster(
    [Key] int helpSubTitleId,
    [References<HelpTitleMaster>] int helpTitleId,
    [References<HelpTextMaster>] string nameKey
);

/// <summary>A paragraph or picture of a help topic.</summary>
/// <param name="helpContentValue">For type 1 a text key, for type 2 a picture under "2D/Helps/".</param>
[Master]
public sealed partial class HelpContentMaster(
    [Key] int helpContentId,
    [References<HelpSubTitleMaster>] int helpSubTitleId,
    int helpContentType,
    string helpContentValue
);

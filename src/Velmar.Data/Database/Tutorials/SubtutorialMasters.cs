using Velmar.Database.Texts.Subtutorial;

namespace Velmar.Database.Subtutorial;

/// <summary>A set of help pages.</summary>
/// <param name="subtutorialNo">The topic times 10,000,000, plus the id of an event if it has one.</param>
[Master]
public sealed partial class SubtutorialParamMaster(
    [Key] int subtutorialNo,
    [References<SubtutorialTextMaster>(IsRequired = true)] string titleNameKey
);

/// <summary>One help page: a picture and its explanation.</summary>
[Master]
public sealed partial class SubtutorialPageMaster(
    [Key, Index] int subtutorialNo,
    [Key] int pageNo,
    [NamesNothing("the number of its picture under the help pages' folder")] int imageId,
    [References<SubtutorialTextMaster>] string textKey
);

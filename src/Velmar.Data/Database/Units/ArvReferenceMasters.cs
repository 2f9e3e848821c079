using Velmar.Database.Skill;
using Velmar.Database.Texts.ARV;

namespace Velmar.Database.ARV;

/// <summary>An attribute: what it beats, what resists it, and what its Arvs convert into.</summary>
[Master]
public sealed partial class ArvAttributeMaster(
    [Key] int type,
    [References<ArvAttributeTextMaster>] string nameKey,
    int advantageousType,
    int disadvantage,
    int saleContentCategory,
    [Content(nameof(saleContentCategory))] int saleContentId
);

/// <summary>A frame: the passive skill that all its Arvs have, and what they convert into.</summary>
[Master]
public sealed partial class ArvFrameMaster(
    [Key] int frameId,
    [References<ArvFrameNameTextMaster>(IsRequired = true)] string frameNameKey,
    [References<PassiveSkillMaster>(AndKey = 1)] int passiveSkillId,
    int saleContentCategory,
    [Content(nameof(saleContentCategory))] int saleContentId
);

/// <summary>A model family.</summary>
[Master]
public sealed partial class ArvCategoryMaster(
    [Key] int categoryId,
    [References<ArvCategoryNameTextMaster>] string nameKey
);

/// <summary>The name of a handling difficulty, and of the aptitude rank of the same number.</summary>
[Master]
public sealed partial class ArvDifficultyRankMaster(
    [Key] int difficultyRank,
    [References<ArvDifficultyRankTextMaster>] string difficultyRankNameKey
);

/// <summary>A named constant of the Arv rules.</summary>
[Master]
public sealed partial class ArvDefineMaster([Key] string defineKey, int value);

/// <summary>How many attribute and frame items one converted Arv gives.</summary>
[Master]
public sealed partial class ArvSaleMaster(
    [Key] int rarity,
    [Key] int isPulvo,
    int attributeSaleQuantity,
    int frameSaleQuantity
);

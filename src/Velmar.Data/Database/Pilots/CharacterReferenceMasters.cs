using Velmar.Database.Texts.Characters;

namespace Velmar.Database.Character;

/// <summary>A named constant of the pilot rules.</summary>
[Master]
public sealed partial class CharacterDefineMaster([Key] string defineKey, int value);

/// <summary>An affiliation.</summary>
[Master]
public sealed partial class CharacterBelongMaster(
    [Key] int belongId,
    [References<CharacterBelongTextMaster>] string belongNameKey
);

/// <summary>The person behind one or more characters.</summary>
[Master]
public sealed partial class CharacterPersonMaster(
    [Key] int personId,
    [References<CharacterPersonNameTextMaster>(IsRequired = true, Check = "ValidateNameKey")] string nameKey
);

/// <summary>What one character piece converts into, by the piece's rarity and gacha route.</summary>
[Master]
public sealed partial class CharaSaleMaster(
    [Key] int rarity,
    [Key] int isPulvo,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);

/// <summary>The name of a technique rank.</summary>
[Master]
public sealed partial class PilotTechniqueRankMaster(
    [Key] int techniqueRank,
    [References<PilotTechniqueRankTextMaster>] string techniqueRankNameKey
);

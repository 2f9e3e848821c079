namespace Velmar.Apis.Character;

/// <summary>Feeds experience items to a pilot.</summary>
[Request<CharacterEnhanceData>("character/enhance")]
public sealed partial class CharacterEnhanceRequest(int targetCharacterId, EnhanceItem[] useItemList);

/// <summary>Items of one kind that are fed to a pilot.</summary>
[ApiRecord]
public sealed partial class EnhanceItem(int itemId, int quantity);

/// <summary>Whether the pilot gained more than the items give.</summary>
[ApiRecord]
public sealed partial class CharacterEnhanceData(bool isGreatSuccess);

/// <summary>Raises a pilot's overlimit level by a number of steps.</summary>
[Request("character/overlimit")]
public sealed partial class CharacterOverlimitRequest(int targetCharacterId, int overlimitCount);

/// <summary>Spends a character's pieces to gain the pilot.</summary>
[Request("character/unlock")]
public sealed partial class CharacterUnlockRequest(int targetCharacterId);

/// <summary>Marks the player's pilots as seen.</summary>
[Request("character/confirm")]
public sealed partial class CharacterConfirmRequest;

namespace Velmar.Apis.Character.OptionEffect;

/// <summary>Draws option effects for a pilot; the draw stays pending until it is confirmed.</summary>
[Request<EnchantData>("character/option_effect/enchant")]
public sealed partial class EnchantRequest(int targetCharacterId, int costId);

/// <summary>The draw just made.</summary>
[ApiRecord]
public sealed partial class EnchantData(CharacterEnchantResult? enchantResult);

/// <summary>Asks whether a draw is pending.</summary>
[Request<CheckData>("character/option_effect/check")]
public sealed partial class CheckRequest;

/// <summary>The pending draw, if there is one.</summary>
[ApiRecord]
public sealed partial class CheckData(CharacterEnchantResult? enchantResult);

/// <summary>The effects drawn for a pilot, in slot order; a missing one is no effect.</summary>
[ApiRecord]
public sealed partial class CharacterEnchantResult(int characterId, int[] drawResult);

/// <summary>Settles the pending draw.</summary>
/// <param name="overwriteFlg">Takes the drawn effects; false keeps the current ones.</param>
[Request("character/option_effect/confirm")]
public sealed partial class ConfirmRequest(bool overwriteFlg);

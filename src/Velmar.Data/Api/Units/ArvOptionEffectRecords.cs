namespace Velmar.Apis.Arv.OptionEffect;

/// <summary>Draws option effects for an Arv; the draw stays pending until it is confirmed.</summary>
[Request<EnchantData>("arv/option_effect/enchant")]
public sealed partial class EnchantRequest(long targetArvUniqueId, int costId);

/// <summary>The draw just made; none in the tutorial, which only acts a draw.</summary>
[ApiRecord]
public sealed partial class EnchantData(ArvEnchantResult? enchantResult);

/// <summary>Asks whether a draw is pending.</summary>
[Request<CheckData>("arv/option_effect/check")]
public sealed partial class CheckRequest;

/// <summary>The pending draw, if there is one.</summary>
[ApiRecord]
public sealed partial class CheckData(ArvEnchantResult? enchantResult);

/// <summary>The effects drawn for an Arv, in slot order; a missing one is no effect.</summary>
[ApiRecord]
public sealed partial class ArvEnchantResult(int arvUniqueId, int[] drawResult);

/// <summary>Settles the pending draw.</summary>
/// <param name="overwriteFlg">Takes the drawn effects; false keeps the current ones.</param>
[Request("arv/option_effect/confirm")]
public sealed partial class ConfirmRequest(bool overwriteFlg);

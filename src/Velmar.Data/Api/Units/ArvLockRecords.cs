namespace Velmar.Apis.Arv.Lock;

/// <summary>Locks an unlocked Arv, or unlocks a locked one.</summary>
[Request("arv/lock/change")]
public sealed partial class ChangeRequest(long targetArvUniqueId);

namespace Velmar.Apis.Scenecard.Lock;

/// <summary>Locks an unlocked scene card, or unlocks a locked one.</summary>
[Request("scenecard/lock/change")]
public sealed partial class LockChangeRequest(long targetScenecardUniqueId);

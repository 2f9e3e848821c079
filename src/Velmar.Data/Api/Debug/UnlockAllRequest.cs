namespace Velmar.Apis.Debug.Unlock;

/// <summary>Unlocks every feature and stage.</summary>
[Request("debug/unlock/all")]
public sealed partial class UnlockAllRequest;

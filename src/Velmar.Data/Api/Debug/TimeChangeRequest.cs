namespace Velmar.Apis.Debug.Time;

/// <summary>Sets the server's clock as this player sees it, or resets it.</summary>
/// <param name="debugDatetime">In the form yyyy-MM-dd HH:mm:ss.</param>
[Request("debug/time/change")]
public sealed partial class TimeChangeRequest(string debugDatetime, bool isReset);

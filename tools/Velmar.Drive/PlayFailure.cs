namespace Velmar.Drive;

/// <summary>A script is wrong, or the game did not do what it says. The message is the reason.</summary>
public sealed class PlayFailure(string reason) : Exception(reason);

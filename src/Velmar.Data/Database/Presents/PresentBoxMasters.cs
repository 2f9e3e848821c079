namespace Velmar.Database.PresentBox;

/// <summary>A named constant of the present box.</summary>
[Master]
public sealed partial class PresentBoxDefineMaster([Key] string defineKey, int value);

/// <summary>The message of a present, with numbered placeholders.</summary>
[Master]
public sealed partial class PresentBoxTextMaster([Key] int messageId, string value);

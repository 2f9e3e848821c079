namespace Velmar.Database.PresentBox;

/// <summary>A named constant of the present box.</summary>
[Master]
public sealed partial class PresentBoxDefineMaster([Key] string defineKey, int value);

/// <summary>The message of a present, with numbered placeholders.</summary>
[Master]
public sealed partial class PresentBoxTextMaster([Key] int messageId, string value);

/// <summary>A present that every new commander finds in the box, expiring that many days after it arrives (0: never).</summary>
[Master(ServerOnly = true)]
public sealed partial class WelcomePresentMaster(
    [Key] int welcomePresentId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity,
    [References<PresentBoxTextMaster>] int messageId,
    int expiryDays
);

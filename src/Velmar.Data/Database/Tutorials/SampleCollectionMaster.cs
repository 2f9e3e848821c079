namespace Velmar.Database.Tutorial;

/// <summary>
/// What a player who is past the first episode holds beyond the starting account: spare Arvs and cards, and most of
/// the pilots. The developer tools give it to an account, so that the collection screens can be seen full.
/// </summary>
[Master(ServerOnly = true)]
public sealed partial class SampleCollectionMaster(
    [Key] int collectionId,
    int contentCategory,
    [Content(nameof(contentCategory))] int contentId,
    int contentQuantity
);

namespace Velmar.Apis.Subtutorial.Complete;

/// <summary>Marks a sub-tutorial as completed.</summary>
/// <param name="subtutorialNo">The sub-tutorial's number times 10,000,000 plus its event's id.</param>
/// <param name="targetArvUniqueId">The unit that it worked on, or 0.</param>
[Request("subtutorial/complete")]
public sealed partial class SubtutorialCompleteRequest(int subtutorialNo, long targetArvUniqueId);

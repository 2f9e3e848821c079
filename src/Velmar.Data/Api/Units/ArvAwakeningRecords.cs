namespace Velmar.Apis.Arv.Awakening;

/// <summary>Takes an Arv to its next awakening point.</summary>
/// <param name="costsUniqueArvIds">The copies of it that the point consumes.</param>
[Request("arv/awakening")]
public sealed partial class AwakeningRequest(long targetArvUniqueId, long[] costsUniqueArvIds);

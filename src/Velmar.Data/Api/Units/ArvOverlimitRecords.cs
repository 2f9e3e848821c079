namespace Velmar.Apis.Arv.Overlimit;

/// <summary>Raises an Arv's overlimit level by a number of steps.</summary>
/// <param name="costsUniqueArvIds">The copies of it that are consumed.</param>
[Request("arv/overlimit/by_material")]
public sealed partial class ByMaterialRequest(long targetArvUniqueId, int overlimitCount, long[] costsUniqueArvIds);

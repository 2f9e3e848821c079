namespace Velmar.Apis.Debug.Resource.Arv;

/// <summary>Grants every Arv.</summary>
[Request("debug/resource/arv")]
public sealed partial class DebugAddArvRequest;

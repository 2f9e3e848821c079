namespace Velmar.Apis.Arv.Enhance;

/// <summary>Items of one kind that are fed to an Arv.</summary>
[ApiRecord]
public sealed partial class ArvEnhanceItem(int itemId, int quantity);

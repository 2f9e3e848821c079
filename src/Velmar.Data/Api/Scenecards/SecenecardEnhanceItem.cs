namespace Velmar.Apis.Scenecard.Enhance;

/// <summary>Items of one kind that are fed to a scene card.</summary>
[ApiRecord]
public sealed partial class SecenecardEnhanceItem(int itemId, int quantity);

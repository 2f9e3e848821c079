namespace Velmar.Apis.Character.LinkSystem;

/// <summary>Raises a pilot's link level by one.</summary>
[Request("character/link_system/enhance")]
public sealed partial class LinkSystemEnhanceRequest(int targetCharacterId);

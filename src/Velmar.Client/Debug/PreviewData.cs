namespace Velmar;

/// <summary>A model that can be looked at by itself.</summary>
public sealed record PreviewData(string Name, string ArvId, string TypeId, string AssetPath);

public sealed record PreviewDataList(params IReadOnlyList<PreviewData> Data);

/// <summary>Marks the node that takes the debug panel's input.</summary>
public sealed class DebugPanelInput : Component;

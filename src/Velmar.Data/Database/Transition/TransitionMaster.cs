using Velmar.Database.Texts.SceneNames;

namespace Velmar.Database.Transition;

/// <summary>A screen that banners, missions and notices can lead to.</summary>
/// <param name="sceneClass">The full name of the screen's scene-data class; empty for none.</param>
/// <param name="sceneParam">The JSON of that class's fields.</param>
[Master]
public sealed partial class TransitionMaster(
    [Key] int transitionId,
    [NamesNothing("a SceneId, the screen that it opens")] int sceneId,
    [References<SceneNameTextMaster>(None = NoRow.Empty)] string sceneNameKey,
    string? sceneClass,
    string? sceneParam
);

using Velmar.Pulvo;

namespace Velmar.Tests;

/// <summary>Holds the settings of a draw presentation's debug panel for a unit draw; it does nothing by itself.</summary>
public sealed class DebugArvPulvoPanel : RectComponent;

/// <summary>Holds the settings of the scene-card draw's intro for a draw presentation's debug panel.</summary>
public sealed class DebugSceneCardPulvoPanel : RectComponent
{
    public SceneCardIntroMoviePerformerData? introMoviePerformer;
}

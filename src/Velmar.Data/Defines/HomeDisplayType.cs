namespace Velmar;

/// <summary>What the home screen shows.</summary>
public enum HomeDisplayType
{
    ArvPilot = 1,
    SceneCard = 2,
}

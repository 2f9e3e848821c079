/*
 * Carries one flag to the home scene, fixed at creation; without such data the scene takes it as
 * false.
 */
namespace Velmar.Homes;

/// <summary>How the home screen was reached.</summary>
[SceneData]
public sealed class HomeSceneData
{
    [field: Stored("isTransitionFromTopScene")]
    public bool IsTransitionFromTopScene { get; private init; }

    public static HomeSceneData Create(bool isTransitionFromTopScene) =>
        new() { IsTransitionFromTopScene = isTransitionFromTopScene };
}

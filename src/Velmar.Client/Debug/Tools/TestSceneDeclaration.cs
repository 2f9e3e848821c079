namespace Velmar.Debugging;

/// <summary>
/// A scene of the developer tools as its feature lists it in its <see cref="IViewSet"/>: it has no screen id, is
/// found by its name, and comes with the game, so that it opens with no asset server. Made by
/// <see cref="TransitionManager.TestSceneOf{T}(string, string, Func{T})"/>; see docs/debug.md.
/// </summary>
public sealed record TestSceneDeclaration
{
    internal TestSceneDeclaration(string name, ViewBuilder builder) => (Name, Builder) = (name, builder);

    /// <summary>What <c>--scene</c>, <c>begin test</c> and the debug panel call it.</summary>
    public string Name { get; }

    public string Path => Builder.Path;

    /// <summary>What the debug panel says of it, under its name.</summary>
    public string Summary { get; init; } = "";

    /// <summary>
    /// Steps of a play that bring the scene to what it is for before its picture is taken, such as a meter's plot
    /// given something to measure: a scene that only fills as it runs is empty when it has just loaded.
    /// </summary>
    public string[] BeforePicture { get; init; } = [];

    internal ViewBuilder Builder { get; }

    public static implicit operator ViewBuilder(TestSceneDeclaration scene) => scene.Builder.Declaring(scene);
}

namespace Velmar;

/// <summary>A view that covers the screen with an animation while the scene changes.</summary>
public interface ISceneLoadingPerformer
{
    void ResetAnimation();

    /// <summary>Ends when the screen is covered.</summary>
    Task PlayIn();

    /// <summary>Ends when the view is gone.</summary>
    Task PlayOut();

    /// <summary>The view's component is enabled and its node active: the engine's own state of it.</summary>
    bool isActiveAndEnabled => this is Component { IsActiveAndEnabled: true };
}

namespace Velmar;

/// <summary>A view that covers the screen with an animation while the scene changes.</summary>
public interface ISceneLoadingPerformer
{
    void ResetAnimation();

    /// <summary>Ends when the screen is covered.</summary>
    Task PlayIn();

    /// <summary>Ends when the view is gone.</summary>
    Task PlayOut();

    bool IsActiveAndEnabled { get; }
}

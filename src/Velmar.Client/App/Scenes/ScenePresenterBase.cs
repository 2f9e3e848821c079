namespace Velmar;

/// <summary>Binds a screen's view to its model.</summary>
public abstract class ScenePresenterBase<TModel> : RectComponent
    where TModel : class
{
    protected TModel model = null!;

    /// <summary>
    /// Shows the model, which lives as long as the screen's view does: a model that is disposable is disposed, with its
    /// subscriptions and timers, when the view is destroyed, as a view's own subscriptions are.
    /// </summary>
    public virtual void Initialize(TModel sceneModel)
    {
        if (sceneModel != model && sceneModel is IDisposable disposable)
            Scope.Own(disposable);
        model = sceneModel;
    }

    /// <summary>Subscribes the widgets, once the screen has become the current one.</summary>
    public virtual void Run() { }
}

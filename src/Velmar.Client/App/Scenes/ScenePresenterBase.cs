namespace Velmar;

/// <summary>Binds a screen's view to its model.</summary>
public abstract class ScenePresenterBase<TModel> : RectComponent
    where TModel : class
{
    protected TModel model = null!;

    public virtual void Initialize(TModel sceneModel) => model = sceneModel;

    /// <summary>Subscribes the widgets, once the screen has become the current one.</summary>
    public virtual void Run() { }
}

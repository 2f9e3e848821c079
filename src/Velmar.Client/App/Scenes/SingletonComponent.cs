namespace Velmar;

/// <summary>A service that lives in a resident scene. A second one of its type destroys itself.</summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    static T? instance;

    /// <summary>Null while the service's scene is not loaded: where that can be, ask <see cref="IsNotNull"/> first.</summary>
    public static T Instance => instance.IsAlive ? instance : (instance = Scenes.Find<T>())!;

    public static bool IsNotNull => instance.IsAlive;

    public static bool IsNull => !IsNotNull;

    /// <summary>Whether the service outlives the unloading of the scene that holds it.</summary>
    protected bool isPersistentAcrossScenes;

    protected override void OnCreate()
    {
        if (IsNotNull && instance != this)
        {
            Destroy();
            return;
        }
        instance = (T)this;
        if (isPersistentAcrossScenes)
            Scenes.Persistent.Add(Node.Root);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}

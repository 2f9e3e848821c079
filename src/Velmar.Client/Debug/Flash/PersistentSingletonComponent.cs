using System.Globalization;

namespace FPA;

/// <summary>
/// A component made when it is first asked for: from its template under "Singletons/" when there is one, else on a
/// new node. It lives in the scene that is active then, and a copy placed in a scene beforehand is removed.
/// </summary>
public abstract class PersistentSingletonComponent<T> : Component
    where T : PersistentSingletonComponent<T>, new()
{
    public const string ResourceFolder = "Singletons/";
    static T? instance;

    /// <summary>The templates of such components, by their path.</summary>
    public static readonly Dictionary<string, Func<Node>> Templates = [];

    public static T Instance
    {
        get
        {
            if (instance is { IsDestroyPending: false })
                return instance;
            var name = typeof(T).FullName!.Split('.')[^1];
            var preloaded = Scenes.FindAll<T>();
            if (preloaded.Count > 0)
            {
                Log.Error(
                    string.Format(CultureInfo.InvariantCulture, "You cannot have {0} preloaded in the scene!", name)
                );
                foreach (var stray in preloaded)
                    stray.Node.Destroy();
            }
            if (Templates.GetValueOrDefault(ResourceFolder + name) is { } template)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Loading prefab for {0}", name));
                var node = template();
                node.Name = name;
                instance = Scenes.Add(node).Require<T>();
            }
            else
            {
                Log.Info($"Creating a new node for {name}");
                var node = new Node(name);
                instance = node.Add(new T());
                Scenes.Add(node);
            }
            return instance;
        }
    }

    public virtual void Initialize() { }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}

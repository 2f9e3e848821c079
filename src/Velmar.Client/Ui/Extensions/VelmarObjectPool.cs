namespace Velmar;

/// <summary>Lends out copies of a view, which are shown while they are rented.</summary>
/// <param name="view">The template that every new copy is made from.</param>
/// <param name="transform">The parent of every copy.</param>
public class VelmarObjectPool<T>(T view, Node transform) : IDisposable
    where T : Component
{
    readonly Queue<T> idle = [];

    /// <summary>How many copies wait to be rented.</summary>
    public int Count => idle.Count;

    public T Rent()
    {
        var instance = idle.TryDequeue(out var returned) ? returned : CreateInstance();
        OnBeforeRent(instance);
        return instance;
    }

    public void Return(T instance)
    {
        OnBeforeReturn(instance);
        idle.Enqueue(instance);
    }

    /// <summary>Keeps a share of the idle copies, but no fewer than a minimum.</summary>
    public void Shrink(float share, int minimum)
    {
        for (var kept = Math.Max(minimum, (int)(Count * share)); Count > kept; )
            OnClear(idle.Dequeue());
    }

    public void Clear() => Shrink(0, 0);

    public virtual void Dispose() => Clear();

    protected virtual T CreateInstance() => view.Instantiate(transform);

    protected virtual void OnBeforeRent(T instance) => instance.Node.IsActive = true;

    protected virtual void OnBeforeReturn(T instance) => instance.Node.IsActive = false;

    protected virtual void OnClear(T instance) => instance.Node.Destroy();
}

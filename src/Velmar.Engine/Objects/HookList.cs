using System.Reflection;

namespace Velmar.Engine;

[Flags]
enum Hooks
{
    None = 0,
    Create = 1,
    Enable = 2,
    Start = 4,
    FixedUpdate = 8,
    Update = 16,
    LateUpdate = 32,
    Disable = 64,
    Destroy = 128,
}

/// <summary>
/// The running components that want one per-frame hook, in the order they were enabled. A component that does not
/// override a hook is not on its list, and so costs a frame nothing.
/// </summary>
sealed class HookList(Hooks hook)
{
    public static readonly HookList Starts = new(Hooks.Start);
    public static readonly HookList FixedUpdates = new(Hooks.FixedUpdate);
    public static readonly HookList Updates = new(Hooks.Update);
    public static readonly HookList LateUpdates = new(Hooks.LateUpdate);

    static readonly HookList[] all = [Starts, FixedUpdates, Updates, LateUpdates];
    static readonly Dictionary<Type, Hooks> overridden = [];

    readonly Hooks hook = hook;
    readonly List<Component> members = [];

    public static void Enlist(Component component)
    {
        var wanted = OverriddenBy(component.GetType());
        if (wanted != Hooks.None && !component.HasStarted)
            wanted |= Hooks.Start;
        foreach (var list in all)
            if ((wanted & ~component.ListedFor & list.hook) != 0)
                list.members.Add(component);
        component.ListedFor |= wanted;
    }

    public static void ClearAll() => Array.ForEach(all, list => list.members.Clear());

    public void Run()
    {
        var isStart = hook == Hooks.Start;
        var kept = 0;
        // Hooks may enlist more components: those are reached in this same pass.
        for (var index = 0; index < members.Count; index++)
        {
            var component = members[index];
            if (component.IsActiveAndEnabled && component.HasStarted != isStart)
                component.Call(hook);
            if (component.IsActiveAndEnabled && !isStart)
                members[kept++] = component;
            else
                component.ListedFor &= ~hook;
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    static Hooks OverriddenBy(Type type)
    {
        if (overridden.TryGetValue(type, out var hooks))
            return hooks;
        foreach (var list in all)
        {
            var method = type.GetMethod($"On{list.hook}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Component))
                hooks |= list.hook;
        }
        return overridden[type] = hooks;
    }
}

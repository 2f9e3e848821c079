using System.Collections;

namespace Velmar.Engine;

/// <summary>Behaviour on a node. An error in a hook is logged and stops nothing else.</summary>
public abstract class Component : Destructible
{
    Node? node;
    List<Coroutine>? coroutines;
    bool isCreated;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    public bool IsAttached => node is not null;

    /// <summary>This component's own switch, apart from its node's.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            UpdateRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The hook lists that hold this component now.</summary>
    internal Hooks ListedFor { get; set; }

    internal bool IsLeaving => IsDoomedItself;

    private protected override Destructible? Holder => node;

    /// <summary>Runs the routine's first step now. It is stopped when the node is hidden, and never starts on one that is.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var coroutine = new Coroutine(routine);
        if (!Node.IsActiveInHierarchy)
        {
            Log.Warning($"A coroutine of {GetType().Name} was not started: {Node} is hidden.");
            coroutine.Stop();
            return coroutine;
        }
        coroutines ??= [];
        coroutines.RemoveAll(static old => !old.IsRunning);
        coroutines.Add(coroutine);
        coroutine.Begin();
        return coroutine;
    }

    public void StopCoroutine(IEnumerator routine) =>
        coroutines?.FindLast(started => started.Routine == routine)?.Stop();

    public void StopAllCoroutines()
    {
        var stopping = coroutines;
        coroutines = null;
        stopping?.ForEach(static coroutine => coroutine.Stop());
    }

    public override string ToString() => $"{GetType().Name} on {node?.Path ?? "no node"}";

    /// <summary>Puts this component on the root of the view that its constructor declares.</summary>
    protected void Build(Node root)
    {
        root.Name = GetType().Name;
        root.Add(this);
    }

    /// <summary>Once, when the tree comes alive, hidden or not. Children are created before their parents.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, at the start of the first frame that finds it enabled, before its first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> of scaled time, before the updates.</summary>
    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>After tweens, animators and timelines.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, for every component that was created, hidden or not.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// When a node above it, or its own, is switched on below its tree's root, and it is now to be shown with the root:
    /// for what a view asks ahead of being drawn, such as the page of a sprite, which a hidden view does not ask for.
    /// </summary>
    internal virtual void OnShownBelowRoot() { }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{this} cannot be added to a second node.");

    internal void Create()
    {
        if (isCreated || Node.Scene is null)
            return;
        isCreated = true;
        Call(Hooks.Create);
    }

    /// <summary>Calls the enable or disable hook if the switches above this component now ask for it.</summary>
    internal void UpdateRunning(bool isEnding = false)
    {
        if (!isCreated)
            return;
        var isShown = Node.IsActiveInHierarchy && !isEnding && !IsDestroyed;
        if (!isShown)
            StopAllCoroutines();
        if (IsActiveAndEnabled == (isShown && Enabled))
            return;
        IsActiveAndEnabled = !IsActiveAndEnabled;
        Node.TreeVersion++;
        if (IsActiveAndEnabled)
            HookList.Enlist(this);
        Call(IsActiveAndEnabled ? Hooks.Enable : Hooks.Disable);
    }

    internal void Call(Hooks hook)
    {
        try
        {
            switch (hook)
            {
                case Hooks.Create:
                    OnCreate();
                    break;
                case Hooks.Enable:
                    OnEnable();
                    break;
                case Hooks.Start:
                    HasStarted = true;
                    OnStart();
                    break;
                case Hooks.FixedUpdate:
                    OnFixedUpdate();
                    break;
                case Hooks.Update:
                    OnUpdate();
                    break;
                case Hooks.LateUpdate:
                    OnLateUpdate();
                    break;
                case Hooks.Disable:
                    OnDisable();
                    break;
                case Hooks.Destroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Error(error, $"On{hook} of {this}");
        }
    }

    private protected override void TearDown()
    {
        UpdateRunning(isEnding: true);
        if (isCreated)
            Call(Hooks.Destroy);
        node?.Remove(this);
    }
}

using System.Reflection;
using R3;

namespace Velmar.Engine;

/// <summary>Where a layer stands. The normalised time counts laps, and passes 1 whether or not the motion loops.</summary>
public readonly record struct StateInfo(string Name, string? Tag, float NormalizedTime, float Length, bool Loops);

/// <summary>Plays a controller on its node while it is enabled, the same with or without drawing.</summary>
public sealed class Animator(AnimatorController controller) : Component
{
    static readonly List<Animator> running = [];
    static readonly Dictionary<(Type, string), MethodInfo?> receiverMethods = [];
    static readonly List<Animator> advancing = [];

    readonly Dictionary<string, float> parameters = [];
    readonly Dictionary<AnimationClip, Node?[]> bindings = [];
    readonly Subject<AnimationEvent> events = new();
    readonly Subject<AnimatorState> stateEntered = new();
    LayerPlayer[]? layers;

    static Animator() => GameLoop.Register(FramePhase.Animation, AdvanceAll);

    /// <summary>Whether some animator is part-way through a motion that does not loop.</summary>
    public static bool IsAnyUnderWay =>
        running.Exists(static animator => animator.Speed > 0 && animator.Layers.Any(layer => layer.IsUnderWay));

    /// <summary>A controller with the same layers and other overrides carries on from the same states.</summary>
    public AnimatorController Controller
    {
        get;
        set
        {
            if (value.Layers != field.Layers)
                layers = null;
            field = value;
        }
    } = controller;

    public float Speed { get; set; } = 1;

    public bool UsesUnscaledTime { get; set; }

    /// <summary>Otherwise being hidden or disabled puts it back in its first states, with no parameter set.</summary>
    public bool KeepsStateWhenDisabled { get; set; }

    /// <summary>
    /// Every clip event, once each time it is passed. An event also calls the method of its name, with its argument if
    /// the method takes one, on each component of this node that has such a method.
    /// </summary>
    public Observable<AnimationEvent> Events => events;

    public Observable<AnimatorState> StateEntered => stateEntered;

    LayerPlayer[] Layers => layers ??= [.. Controller.Layers.Select(layer => new LayerPlayer(this, layer))];

    public StateInfo GetState(int layer = 0) => Layers[layer].State;

    public bool IsFading(int layer = 0) => Layers[layer].IsFading;

    /// <summary>-1 if there is no such layer.</summary>
    public int IndexOfLayer(string name) => Array.FindIndex(Layers, player => player.Layer.Name == name);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public int GetInt(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Enters a state now; its pose shows from the next advance. Events before the given time are skipped.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0) =>
        CrossFade(state, 0, layer, normalizedTime);

    /// <inheritdoc cref="Play"/>
    public void CrossFade(string state, float seconds, int layer = 0, float normalizedTime = 0) =>
        Layers[layer].Enter(Layers[layer].Layer[state], seconds, normalizedTime);

    /// <summary>Takes transitions, moves on, poses the nodes and raises events, now. Each frame does this.</summary>
    public void Advance(float seconds)
    {
        var players = Layers;
        // Every layer sees a trigger before any of them uses it up.
        foreach (var player in players)
            player.ChooseTransition();
        foreach (var player in players)
            player.Advance(seconds * Speed);
    }

    internal Node?[] TargetsOf(AnimationClip clip) =>
        bindings.TryGetValue(clip, out var targets) ? targets : bindings[clip] = clip.Bind(Node);

    /// <summary>Something else has posed the nodes, so even a finished clip must be applied again.</summary>
    internal void InvalidatePose() => Array.ForEach(layers ?? [], static player => player.InvalidatePose());

    internal void ReportEntered(AnimatorState state) => stateEntered.OnNext(state);

    internal void Raise(AnimationEvent raised)
    {
        // A receiver may add or remove components, so all are found before any is called.
        List<(Component, MethodInfo)>? receivers = null;
        foreach (var component in Node.Components)
            if (ReceiverOf(component.GetType(), raised.Name) is { } method)
                (receivers ??= []).Add((component, method));
        if (receivers is not null)
            foreach (var (component, method) in receivers)
                Deliver(raised, component, method);
        events.OnNext(raised);
    }

    /// <summary>The method that takes the event, looked up once for each kind of component and name of event.</summary>
    static MethodInfo? ReceiverOf(Type type, string name)
    {
        const BindingFlags anyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (!receiverMethods.TryGetValue((type, name), out var method))
            receiverMethods[(type, name)] = method = type.GetMethod(name, anyMethod);
        return method;
    }

    static void Deliver(AnimationEvent raised, Component receiver, MethodInfo method) =>
        Log.Guard(() =>
            method.Invoke(
                receiver,
                BindingFlags.DoNotWrapExceptions,
                null,
                method.GetParameters() is [] ? [] : [raised.Argument],
                null
            )
        );

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable()
    {
        running.Remove(this);
        if (KeepsStateWhenDisabled)
            return;
        layers = null;
        parameters.Clear();
    }

    static void AdvanceAll()
    {
        advancing.AddRange(running);
        foreach (var animator in advancing)
        {
            try
            {
                if (animator.IsActiveAndEnabled)
                    animator.Advance(animator.UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);
            }
            catch (Exception error)
            {
                Log.Error(error, animator.ToString());
            }
        }
        advancing.Clear();
    }
}

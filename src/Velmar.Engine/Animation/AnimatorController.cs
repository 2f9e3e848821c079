namespace Velmar.Engine;

/// <summary>The states of an animator, in layers that play side by side; later layers are applied over earlier ones.</summary>
public sealed record AnimatorController(params IReadOnlyList<AnimatorLayer> Layers)
{
    /// <summary>One layer, which starts in the first state.</summary>
    public AnimatorController(AnimatorState first, params IEnumerable<AnimatorState> others)
        : this(new AnimatorLayer("Base", [first, .. others])) { }

    /// <summary>Clips to play in place of the clips of these names.</summary>
    public IReadOnlyDictionary<string, AnimationClip> Overrides { get; init; } =
        new Dictionary<string, AnimationClip>();
}

/// <summary>A state machine, which starts in its first state.</summary>
public sealed record AnimatorLayer(string Name, params IReadOnlyList<AnimatorState> States)
{
    public AnimatorState this[string stateName] =>
        States.FirstOrDefault(state => state.Name == stateName)
        ?? throw new KeyNotFoundException($"The animator layer '{Name}' has no state '{stateName}'.");
}

/// <summary>A motion, and the ways into it. A state with no motion lasts one second and changes nothing.</summary>
public sealed class AnimatorState(string name, Motion? motion = null)
{
    readonly List<Transition> entrances = [];

    /// <summary>A state named after its clip.</summary>
    public AnimatorState(AnimationClip clip)
        : this(clip.Name, clip) { }

    public string Name => name;

    public Motion? Motion => motion;

    public string? Tag { get; init; }

    public float Speed { get; init; } = 1;

    internal ReadOnlyList<Transition> Entrances => new(entrances);

    /// <summary>Entered as soon as the condition holds, from one state or from any other. A trigger also restarts it.</summary>
    public AnimatorState When(Condition condition, string? from = null, float fade = 0) =>
        Enter(new(from, condition, null, fade));

    /// <summary>Entered once another state has played to a point, its end by default, if the condition then holds.</summary>
    public AnimatorState After(string from, Condition? condition = null, float fade = 0, float exitTime = 1) =>
        Enter(new(from, condition, exitTime, fade));

    AnimatorState Enter(Transition transition)
    {
        entrances.Add(transition);
        return this;
    }

    internal sealed record Transition(string? From, Condition? Condition, float? ExitTime, float Fade);
}

/// <summary>A test of an animator's parameters. Join several with <c>&amp;</c>.</summary>
public sealed class Condition
{
    Condition(Func<Animator, bool> holds, string[] triggers) => (Holds, Triggers) = (holds, triggers);

    internal Func<Animator, bool> Holds { get; }

    /// <summary>The triggers that a transition on this condition uses up.</summary>
    internal string[] Triggers { get; }

    public static Condition Trigger(string name) => new(animator => animator.GetBool(name), [name]);

    public static Condition Is(string name, bool value = true) => new(animator => animator.GetBool(name) == value, []);

    public static Condition Is(string name, int value) => new(animator => animator.GetInt(name) == value, []);

    public static Condition Where(string name, Func<float, bool> test) =>
        new(animator => test(animator.GetFloat(name)), []);

    public static Condition operator &(Condition a, Condition b) =>
        new(animator => a.Holds(animator) && b.Holds(animator), [.. a.Triggers, .. b.Triggers]);
}

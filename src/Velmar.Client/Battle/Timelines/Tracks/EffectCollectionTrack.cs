/*
 * Spawns particle effects on the unit that stands in a slot and keeps them in step with the
 * director. The mixer hands the bound container to each clip's Initialize on the first Mix after a
 * graph start; the behaviour looks up the set by the unit's node name and instantiates it under
 * the unit's attach points. Later frames step or hide the simulators by clip weight, and graph
 * stop destroys the instances.
 */
namespace Velmar.Timelines;

/// <summary>Puts the effects of a unit-specific set on the unit model that a timeline slot holds.</summary>
public sealed class EffectCollectionTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(Director director) => new EffectCollectionMixer();
}

public sealed class EffectCollectionClip : ClipAsset
{
    public EffectCollectionBehaviour template = new();

    public override ClipBehaviour CreatePlayable(Director director) => template.Copy();
}

public sealed class EffectCollectionBehaviour : ClipBehaviour
{
    public ArvEffectCollection? effectCollection;

    /// <summary>Name pattern of the slot object under the timeline container.</summary>
    public string parentName = "";
    Node? parentTransform;
    ArvEffectCollectionEntry? entryData;
    List<Node> effectInstances = [];
    List<ParticleSystemSimulator> simulators = [];

    public void Initialize(Node container)
    {
        // Initialize replaces both lists below, so without this the earlier instances would stay
        // in the scene with nothing left to destroy them.
        CleanUp();
        parentTransform = container.DeepFind(parentName);
        if (parentTransform is not { Children.Count: 1 } slot || effectCollection is null)
            return;
        // The sole child's node name is the key, so renaming a unit model's node loses its
        // effects.
        entryData = effectCollection.GetEntryByName(slot.Children[0].Name);
        if (entryData is null)
            return;
        var effects = entryData.InstantiableEffects.Data;
        (effectInstances, simulators) = (new(effects.Count), new(effects.Count));
        foreach (var effect in effects)
            Add(slot, effect);
    }

    /// <summary>Steps the particles to the timeline's time, not the clip's.</summary>
    public void UpdateEffects(Director director)
    {
        // Simulate also reactivates a hidden particle node, which undoes HideEffects when the clip
        // regains weight.
        foreach (var simulator in simulators)
            simulator.Simulate((float)director.Time, (float)director.Duration);
    }

    public void HideEffects() => simulators.ForEach(simulator => simulator.Hide());

    /// <summary>
    /// A copy gets lists of its own; sharing them would let one clip's CleanUp destroy another's
    /// instances.
    /// </summary>
    protected override void OnCopied() => (effectInstances, simulators) = ([], []);

    public override void OnPlay() => simulators.ForEach(simulator => simulator.OnPlay());

    public override void OnPause() => simulators.ForEach(simulator => simulator.OnPause());

    public override void OnDestroy() => CleanUp();

    public void CleanUp()
    {
        simulators.Clear();
        foreach (var instance in effectInstances)
            instance.Destroy();
        effectInstances.Clear();
    }

    void Add(Node slot, InstantiatableEffectData effect)
    {
        // An effect whose attach point the model lacks is left out; the others still appear.
        if (slot.DeepFind(effect.AttachPointName) is not { } attach)
            return;
        var instance = (effect.OverrideView ?? effectCollection!.EffectView).Instantiate(attach);
        (instance.LocalPosition, instance.LocalEulerAngles, instance.LocalScale) = (
            effect.Position,
            effect.Rotation,
            effect.Scale
        );
        effectInstances.Add(instance);
        if (instance.FindInChildren<ParticleSystem>(includeInactive: true) is { } particles)
            simulators.Add(new(particles));
    }
}

public sealed class EffectCollectionMixer : TrackMixer<Node, EffectCollectionBehaviour>
{
    bool didInitialize;

    public override void OnGraphStart() => didInitialize = false;

    public override void OnGraphStop()
    {
        foreach (var input in Inputs)
            input.CleanUp();
    }

    protected override void Mix(Node target)
    {
        foreach (var input in Inputs)
        {
            if (!didInitialize)
                input.Initialize(target);
            if (TrackWeights.IsBelowMinimum(input.Weight))
                input.HideEffects();
            else
                input.UpdateEffects(Director);
        }
        // Set after the loop, so that the first pass reaches each input. A slot found empty then
        // stays without effects until the next graph start.
        didInitialize = true;
    }
}

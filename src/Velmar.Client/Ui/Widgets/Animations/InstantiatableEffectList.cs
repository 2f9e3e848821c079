namespace Velmar;

/// <summary>An effect to hang on a unit's model.</summary>
public sealed record InstantiatableEffectData
{
    /// <summary>With none, the collection's own effect is used.</summary>
    public Template? OverrideView { get; init; }

    /// <summary>The name of a node anywhere in the model.</summary>
    public string AttachPointName { get; init; } = "";

    public Vector3 Position { get; init; }

    /// <summary>In degrees.</summary>
    public Vector3 Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;
}

public sealed record InstantiatableEffectList(params IReadOnlyList<InstantiatableEffectData> Data);

public sealed record ArvEffectCollectionEntry(string ArvName, InstantiatableEffectList InstantiableEffects);

/// <summary>One effect, and where it goes on each Arv.</summary>
public sealed class ArvEffectCollection(Template effectView, params IReadOnlyList<ArvEffectCollectionEntry> data)
{
    public Template EffectView => effectView;

    /// <summary>The first entry whose Arv's name occurs in the name of a model.</summary>
    public ArvEffectCollectionEntry? GetEntryByName(string name) =>
        data.FirstOrDefault(entry => name.Contains(entry.ArvName, StringComparison.Ordinal));
}

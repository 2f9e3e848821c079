using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>
/// Values of shader uniforms, by name. A renderer's overrides win over its material, the material over its shader's
/// defaults, and those over <see cref="Shader.Globals"/>.
/// </summary>
public class ShaderValues
{
    readonly Dictionary<string, Entry> entries = [];

    public bool IsEmpty => entries.Count == 0;

    public virtual bool Has(string name) => entries.ContainsKey(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public virtual Vector4 GetVector(string name) => entries.GetValueOrDefault(name).Vector;

    public Texture? GetTexture(string name) => entries.GetValueOrDefault(name).Texture;

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Vector2 value) => Set(name, new Vector4(value, 0, 0));

    public void Set(string name, Vector3 value) => Set(name, new Vector4(value, 0));

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Vector4 value) => entries[name] = new(value);

    public void Set(string name, Texture? value) => entries[name] = new(Texture: value);

    /// <summary>A shader multiplies it from the left: <c>matrix * vector</c>.</summary>
    public void Set(string name, in Matrix4x4 value) => Set(name, new ReadOnlySpan<Matrix4x4>(in value));

    public void Set(string name, ReadOnlySpan<Matrix4x4> values) =>
        Set(name, MemoryMarshal.Cast<Matrix4x4, float>(values));

    public void Set(string name, ReadOnlySpan<Vector4> values) => Set(name, MemoryMarshal.Cast<Vector4, float>(values));

    public void Set(string name, ReadOnlySpan<float> values)
    {
        var numbers =
            entries.GetValueOrDefault(name).Numbers is { } kept && kept.Length >= values.Length
                ? kept
                : new float[values.Length];
        values.CopyTo(numbers);
        entries[name] = new(Numbers: numbers, Count: values.Length);
    }

    public void Clear() => entries.Clear();

    /// <summary>Adds every value to a hash, for telling whether something drawn with them could look different now.</summary>
    /// <param name="except">A value left out, such as one that its owner watches in another way.</param>
    /// <returns>False if a value is a texture that is drawn into, whose picture changes while it stays the same object.</returns>
    public bool AddTo(ref HashCode hash, string? except = null)
    {
        var isStill = true;
        foreach (var (name, entry) in entries)
        {
            if (name == except)
                continue;
            hash.Add(name);
            hash.Add(entry.Vector);
            hash.Add(entry.Texture);
            isStill &= entry.Texture is null or Picture;
            if (entry.Numbers is { } numbers)
                foreach (var number in numbers.AsSpan(0, entry.Count))
                    hash.Add(number);
        }
        return isStill;
    }

    internal bool TryGet(string name, out Entry entry) => entries.TryGetValue(name, out entry);

    internal void CopyTo(ShaderValues other)
    {
        foreach (var (name, entry) in entries)
            other.entries[name] = entry with { Numbers = entry.Numbers?.ToArray() };
    }

    internal readonly record struct Entry(
        Vector4 Vector = default,
        Texture? Texture = null,
        float[]? Numbers = null,
        int Count = 0
    );
}

/// <summary>A shader, with values and keywords for it. Changing the shader keeps both.</summary>
public sealed class Material(Shader shader) : ShaderValues
{
    public Shader Shader { get; set; } = shader;

    public Keywords Keywords { get; } = [];

    /// <summary>Whether it has been given a value of that name, or its shader has a default for one.</summary>
    public override bool Has(string name) => base.Has(name) || Shader.Defaults.Has(name);

    public override Vector4 GetVector(string name) =>
        base.Has(name) ? base.GetVector(name) : Shader.Defaults.GetVector(name);

    public Material Copy()
    {
        var copy = new Material(Shader);
        CopyTo(copy);
        copy.Keywords.UnionWith(Keywords);
        return copy;
    }
}

/// <summary>Switches that pick a shader's variant.</summary>
public sealed class Keywords : HashSet<string>
{
    /// <summary>Adds the set to a hash, whatever the order in which its keywords were added.</summary>
    public void AddTo(ref HashCode hash)
    {
        var combined = 0;
        foreach (var keyword in this)
            combined ^= keyword.GetHashCode();
        hash.Add(combined);
        hash.Add(Count);
    }

    public void Set(string keyword, bool isOn)
    {
        if (isOn)
            Add(keyword);
        else
            Remove(keyword);
    }
}

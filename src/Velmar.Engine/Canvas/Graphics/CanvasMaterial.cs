/*
 * Holds uniform values and textures by name and turns them, with a canvas shader, into the Skia
 * shader that a graphic fills its rectangle with. Setters raise Version, which the graphic puts in
 * the key of its cached shader; a changed key makes it call CreateShader again at its next draw.
 * Textures are referenced here, not owned.
 */
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>A canvas shader and values for its uniforms. Those never set are zero, or a white texture.</summary>
public sealed class CanvasMaterial(CanvasShader shader)
{
    static readonly SKShader white = SKShader.CreateColor(SKColors.White);

    readonly Dictionary<string, Vector4> values = [];
    readonly Dictionary<string, Texture> textures = [];

    public CanvasShader Shader => shader;

    internal int Version { get; private set; }

    /// <summary>Whether it looks different from frame to frame: it follows the clock, or shows a texture that is drawn into.</summary>
    internal bool IsLive => shader.IsAnimated || textures.Values.Any(static texture => texture is not Picture);

    public bool Has(string name) => shader.Effect.Uniforms.Contains(name) || shader.Effect.Children.Contains(name);

    public float GetFloat(string name) => values.GetValueOrDefault(name).X;

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Vector4 value)
    {
        // An equal value leaves Version alone, so setting the same one each frame does not rebuild
        // the shader.
        if (values.TryGetValue(name, out var old) && old == value)
            return;
        values[name] = value;
        Version++;
    }

    /// <summary>The texture is stretched over the graphic.</summary>
    public void Set(string name, Texture? texture)
    {
        // Without an entry, the name falls back to white, or to the graphic itself for _MainTex.
        if (texture is null)
            textures.Remove(name);
        else
            textures[name] = texture;
        Version++;
    }

    public CanvasMaterial Copy()
    {
        // The copy shares the shader and textures but keeps its own values, so later changes to
        // either do not reach the other.
        var copy = new CanvasMaterial(shader);
        foreach (var (name, value) in values)
            copy.Set(name, value);
        foreach (var (name, texture) in textures)
            copy.Set(name, texture);
        return copy;
    }

    internal SKShader CreateShader(SKShader? source, Vector2 size, Color tint)
    {
        using var uniforms = new SKRuntimeEffectUniforms(shader.Effect);
        foreach (var name in shader.Effect.Uniforms)
        {
            // These three names win over values set under them.
            var value = name switch
            {
                "_Size" => new(size, 0, 0),
                "_Tint" => tint.ToVector(),
                "_Time" => new((float)Time.Now, 0, 0, 0),
                _ => GetVector(name),
            };
            float[] channels = [value.X, value.Y, value.Z, value.W];
            // Skia checks the length: a float2 _Size of 200 by 100 is cut from four channels to
            // [200, 100], and a plain float takes X alone.
            uniforms[name] = shader.WidthOf(name) is > 1 and var width
                ? channels[..width]
                : (SKRuntimeEffectUniform)value.X;
        }

        var children = new SKRuntimeEffectChildren(shader.Effect);
        List<SKShader> stretched = [];
        foreach (var name in shader.Effect.Children)
        {
            // A disposed texture counts as one never set.
            if (textures.GetValueOrDefault(name) is { IsDisposed: false } texture)
            {
                stretched.Add(texture.Stretched(new(Vector2.Zero, texture.Size), size));
                children[name] = stretched[^1];
            }
            else
            {
                children[name] = name == "_MainTex" ? source ?? white : white;
            }
        }
        var result = shader.Effect.ToShader(uniforms, children);
        // The result keeps its own native references, so these wrappers can go; the source is left
        // for the caller to dispose.
        stretched.ForEach(used => used.Dispose());
        return result;
    }
}

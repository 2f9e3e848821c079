namespace Velmar.Engine;

/// <summary>A named part of a texture.</summary>
/// <param name="Rect">In the texture's pixels.</param>
/// <param name="Border">The edges that a sliced image does not stretch, in pixels.</param>
/// <param name="Density">Pixels to one canvas unit; art for dense displays has more than one.</param>
public sealed record Sprite(string Name, Texture Texture, Rect Rect, Insets Border = default, float Density = 1)
{
    public Sprite(Texture texture, float density = 1)
        : this(texture.Name, texture, new(Vector2.Zero, texture.Size), Density: density) { }

    /// <summary>In canvas units.</summary>
    public Vector2 Size => Rect.Size / Density;
}

/// <summary>Sprites by name, on one texture or on several pages.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<Sprite> sprites) : IDisposable
{
    readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public string Name => name;

    public IReadOnlyCollection<Sprite> Sprites => byName.Values;

    /// <summary>The textures that its sprites lie on.</summary>
    public IEnumerable<Texture> Pages => byName.Values.Select(sprite => sprite.Texture).Distinct();

    /// <summary>Disposes its pages.</summary>
    public void Dispose()
    {
        foreach (var page in Pages.ToArray())
            page.Dispose();
    }

    public Sprite? Find(string spriteName) => byName.GetValueOrDefault(spriteName);
}

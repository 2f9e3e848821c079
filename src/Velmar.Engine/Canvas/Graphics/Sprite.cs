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

/// <summary>Sprites by name.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<Sprite> sprites)
{
    readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public string Name => name;

    public IReadOnlyCollection<Sprite> Sprites => byName.Values;

    public Sprite? Find(string spriteName) => byName.GetValueOrDefault(spriteName);
}

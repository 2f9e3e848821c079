namespace Velmar.Ui;

/// <summary>The sprites that come with the game and are shared by every screen.</summary>
public static class Atlases
{
    public const string CommonPath = "Atlases/Common";

    public static SpriteAtlas Common => PackagedResources.Require<SpriteAtlas>(CommonPath);

    public static Sprite Sprite(string name) =>
        Common.Find(name) ?? throw new KeyNotFoundException($"{CommonPath} has no sprite '{name}'.");
}

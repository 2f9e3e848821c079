using Velmar.Ui;

namespace Velmar.Benchmarks;

/// <summary>
/// Which sprites of the common atlas each screen of the walk shows, read from the images shown in every frame drawn:
/// what tells the families that every screen draws, which belong on the shared sheet, from those that only some
/// screens draw, which belong on pages of their own.
/// </summary>
/// <remarks>
/// With VELMAR_BENCH_SPRITES=1 the walk writes on the error stream, at its end, the atlas's sheets with their sizes,
/// and each sprite with the size it takes on its sheet, the sheet it lies on and the screens that showed it.
/// </remarks>
static class SpriteRecord
{
    public static bool IsAsked { get; } = Environment.GetEnvironmentVariable("VELMAR_BENCH_SPRITES") == "1";

    static readonly Dictionary<string, SortedSet<string>> screensBySprite = [];

    /// <summary>Notes the sprites of the common atlas that the screen shows now.</summary>
    public static void Note(string screen)
    {
        if (PackagedResources.Load<SpriteAtlas>(Atlases.CommonPath) is not { } atlas)
            return;
        foreach (var node in Canvas.ShownNodes())
        foreach (var image in node.Components.OfType<Image>())
            if (image.Sprite is { } sprite && atlas.Find(sprite.Name) == sprite)
                (
                    screensBySprite.TryGetValue(sprite.Name, out var screens)
                        ? screens
                        : screensBySprite[sprite.Name] = []
                ).Add(screen);
    }

    public static void Write()
    {
        if (PackagedResources.Load<SpriteAtlas>(Atlases.CommonPath) is not { } atlas)
            return;
        foreach (var sheet in atlas.Pages.OrderBy(sheet => sheet.Name, StringComparer.Ordinal))
            Console.Error.WriteLine(
                $"sheet '{sheet.Name}' {sheet.Width} x {sheet.Height}, {sheet.Bytes / 1e6:0.00} MB on the GPU"
            );
        Console.Error.WriteLine("Sprites of the common atlas: name, size, sheet, screens that showed it");
        foreach (var sprite in atlas.Sprites.OrderBy(sprite => sprite.Name, StringComparer.Ordinal))
            Console.Error.WriteLine(
                $"sprite {sprite.Name} {sprite.Rect.Size.X:0}x{sprite.Rect.Size.Y:0} '{sprite.Texture.Name}' "
                    + string.Join(' ', screensBySprite.GetValueOrDefault(sprite.Name) ?? [])
            );
    }
}

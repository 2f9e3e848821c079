namespace Velmar.Battles;

/// <summary>The pictures of the battle HUD: pilots' portraits, attribute marks and bar fills.</summary>
static class HudSprites
{
    public static readonly ShapeStyle PlayerGauge = Bar(Theme.Green);
    public static readonly ShapeStyle AlertGauge = Bar(Theme.Red);

    /// <summary>
    /// A normal unit's bar on a target card, a player's or an enemy's: the card's plate tells the side, and the red of
    /// the alert is left to a player's unit that runs low.
    /// </summary>
    public static readonly ShapeStyle NormalGauge = Bar(Theme.Green);
    public static readonly ShapeStyle BossGauge = Bar(Color.Lerp(Theme.Red, Theme.Purple, 0.45f));
    public static readonly ShapeStyle RageGauge = Bar(Theme.Cyan);

    /// <summary>A pilot's portrait, when the battle's assets hold it.</summary>
    /// <summary>
    /// A sprite of the battle's assets, or none when the catalogue lacks it. Without the battle's own assets, as in a
    /// viewer, the app's catalogue serves.
    /// </summary>
    public static async Task<Sprite?> TryLoadSprite(BattleLocator locator, string path)
    {
        if (locator.AssetManager is { } assets)
            return assets.ExistsInCatalog(path) ? await assets.LoadImmediatelyAsync<Sprite>(path) : null;
        var app = AssetManagerUtility.CreateAssetManager();
        return app.ExistsInCatalog(path) ? await app.LoadImmediatelyAsync<Sprite>(path) : null;
    }

    /// <summary>Puts the unit's attribute mark into its holder, in place of the last one.</summary>
    public static void SetAttributeMark(RectNode holder, AttributeType attribute, float size = 24)
    {
        holder.DestroyChildren();
        if (attribute is AttributeType.None or < AttributeType.Red)
            return;
        holder.AddChild(AttributeMark((int)attribute, size).Fill());
    }

    static ShapeStyle Bar(Color color) => new(Contour.Rectangle, Color.Lerp(color, Color.White, 0.25f), color);
}

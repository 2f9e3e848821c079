namespace Velmar.Ui;

public static partial class Kit
{
    /// <summary>A flash, a ring and flying sparks, which go off whenever the node is shown. It starts hidden.</summary>
    public static RectNode Flourish(Color color, float radius)
    {
        var light = Color.Lerp(color, Color.White, 0.6f);
        Emitter flash = new()
        {
            Bursts = [new(1)],
            Lifetime = 0.35f,
            Size = radius * 2.2f,
            Colors = light,
            ColorOverLife = new((0, Color.White), (1, Color.White.WithAlpha(0), Ease.OutQuad)),
        };
        var ring = flash with
        {
            Shape = ParticleShape.Ring,
            Lifetime = 0.5f,
            Colors = color,
            SizeOverLife = new((0, 0.2f), (1, 1, Ease.OutCubic)),
        };
        Emitter sparks = new()
        {
            Shape = ParticleShape.Spark,
            Bursts = [new(22)],
            Lifetime = (0.3f, 0.55f),
            Speed = (radius * 4, radius * 8),
            Drag = 6,
            Size = (8, 14),
            Stretch = 0.12f,
            Colors = (color, light),
        };
        var glints = sparks with
        {
            Shape = ParticleShape.Star,
            Bursts = [new(7, Time: 0.08f)],
            Extent = new(radius * 0.8f),
            Speed = radius,
            Size = (radius * 0.3f, radius * 0.6f),
            Stretch = 0,
            SizeOverLife = new((0, 0), (0.3f, 1, Ease.OutQuad), (1, 0)),
        };
        return Of(new ParticleSystem(new(0.1f, flash, ring, sparks, glints)), "Flourish").At(Anchor.Center).Hidden();
    }

    /// <summary>
    /// The stage of a unit's moment of growth, hidden until it is played: the screen dimmed, motes and a glow of the
    /// moment's colour, the unit's picture and what goes off over it on the glow, and the lines that say what grew.
    /// </summary>
    /// <param name="figure">The glow and what stands on it, which the moment may move as one.</param>
    public static RectNode GrowthStage(
        Color color,
        int glow,
        out RectNode figure,
        ReadOnlySpan<RectNode> onGlow,
        params ReadOnlySpan<RectNode> lines
    ) =>
        Box(
                Box().On(Surface.Flat(Theme.Ink.WithAlpha(0.86f))).Fill().Touchable(),
                Motes(color, new(1000, 640)).At(Anchor.Center),
                Column([
                        Box([AtlasSprite("glow").Square(glow).Tinted(color).At(Anchor.Center), .. onGlow])
                            .Size(glow, 440)
                            .As(out figure),
                        .. lines,
                    ])
                    .Gap(14)
                    .At(Anchor.Center)
            )
            .Fill()
            .Hidden();

    /// <summary>Specks of light that drift up through an area for as long as the node is shown.</summary>
    public static RectNode Motes(Color color, Vector2 area)
    {
        Emitter motes = new()
        {
            Shape = ParticleShape.Spark,
            Area = EmitterArea.Box,
            Extent = new(area / 2, 0),
            Rate = area.X * area.Y / 40_000 + 4,
            Lifetime = (1.5f, 3),
            Speed = (12, 40),
            Spread = 40,
            Size = (6, 18),
            Colors = (color, color.WithAlpha(0.4f)),
            ColorOverLife = new((0, Color.White.WithAlpha(0)), (0.3f, Color.White), (1, Color.White.WithAlpha(0))),
        };
        return Of(new ParticleSystem(new(3, motes) { Loops = true, IsPrewarmed = true }), "Motes").At(Anchor.Center);
    }
}

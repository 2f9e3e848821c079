/*
 * Shows a grid of icons, each with one effect component attached, to compare the effects side by
 * side. The constructor builds the page through Example, which makes a card of icon, effect and
 * caption. Effects that are configured by properties are set up in place, while the two that need
 * a method call are kept in fields and switched on in OnCreate. Stripes supplies the generated
 * material that only the mask example uses.
 */
namespace Velmar.Debugging;

/// <summary>One picture under each of the graphic controllers. A tap anywhere shows the tap effect.</summary>
sealed class EffectSample : RectComponent
{
    /// <summary>
    /// Field initializers run before the constructor body, so both controllers exist when the page
    /// attaches them.
    /// </summary>
    readonly GraphicColorController darkened = new();
    readonly GraphicColorMaterialController tinted = new();

    public EffectSample() =>
        Build(
            Test.TesterFrame.Page(
                "Picture effects",
                "One icon under each effect that the screens use; a click anywhere shows the click effect",
                Grid(
                        new(232, 216),
                        columns: 4,
                        Example(
                            "Outline",
                            new CircleOutline
                            {
                                Color = Theme.Amber,
                                EffectDistance = 4,
                                EffectNumber = 12,
                            }
                        ),
                        Example("Darkened", darkened),
                        Example("Tinted", tinted),
                        Example("Glow", new SpriteColorGrowController { GlowAmount = 0.5f }),
                        Example(
                            "Glitch",
                            new SpriteGlitchEffectController { GlitchEffectRatio = 0.6f, RgbShiftRatio = 0.7f }
                        ),
                        Example("Dissolve", new SpriteGradationDissolveController()),
                        Example(
                            "Mask",
                            new SpriteMaskController { MaskFade = 0.9f, MaskTextureTiling = new(1, 6) },
                            Stripes()
                        ),
                        Example("Turning", new UiRotate { DegreesPerSecond = 90 })
                    )
                    .Gap(16)
            )
        );

    protected override void OnCreate()
    {
        darkened.SetControl(false);
        tinted.SetColor(Theme.Green);
        // The manager goes to the persistent scene and so outlives this page; the check keeps a
        // second visit from adding another one.
        if (TapEffectManager.IsNull)
            Scenes.Persistent.Add(new TapEffectManager().Node);
    }

    /// <summary>
    /// Without a material the image's Material is set to null; only the mask example passes one.
    /// </summary>
    static RectNode Example(string caption, Component effect, CanvasMaterial? material = null) =>
        Card(
            AtlasSprite(out var image, "icon_stone")
                .Square(128)
                .Set<Image>(_ => image.Material = material)
                .With(effect),
            Line(caption).Aligned(Anchor.Center)
        );

    static CanvasMaterial Stripes()
    {
        var material = InterfaceShaders.Material("TextureMask");
        // A ramp one pixel wide and 16 high whose red runs from 0 at y = 0 to 1 at y = 15, with y
        // = 5 giving about 0.33. Dividing by 15f rather than 15 keeps the fraction, and the mask's
        // tiling of (1, 6) turns the single ramp into repeated stripes.
        material.Set("_MaskTex", Picture.Generate("Stripes", 1, 16, (_, y) => new(y / 15f, 0, 0)));
        return material;
    }
}

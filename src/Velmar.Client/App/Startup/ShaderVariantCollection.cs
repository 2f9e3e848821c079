namespace Velmar;

/// <summary>A shader to compile ahead, with the keywords of the materials that draw with it.</summary>
public sealed record ShaderVariant(string ShaderName, params string[] Keywords)
{
    /// <summary>The passes that are drawn with those keywords; null for all of them.</summary>
    public string[]? Passes { get; init; }
}

/// <summary>Shaders to compile ahead, so that the first machine on the screen does not stall a frame.</summary>
public sealed record ShaderVariantCollection(params ShaderVariant[] Variants)
{
    public const string UnitShadersPath = "ShaderVariants/UnitShaderVariants";

    /// <summary>
    /// What draws a unit: its armour at either quality, with the rim light and the matcap that the battle and home give
    /// it, under the battle's shadows; its eyes; and its part of the shadow map. The variant that a keyword-less
    /// material draws with is drawn by no machine. The graphics quality's own keywords are global, set by then.
    /// </summary>
    public static ShaderVariantCollection UnitShaders { get; } =
        new(
            new("Velmar/ARV/High", ArmourKeywords),
            new("Velmar/ARV/Middle", ArmourKeywords),
            new("Velmar/ARV/Eye"),
            new("Hidden/ShadowMapping/Caster")
        );

    /// <summary>
    /// What a battle draws besides its units, which no menu screen draws but home: the battlefield's ground, lit with
    /// and without the units' shadows, ruled into plates or not, and its sky; the glow and its chain, at the
    /// anti-flicker setting the battle keeps; the blur of a skill's rush; the effects that add or blend their light; and
    /// the damage numbers.
    /// </summary>
    public static ShaderVariantCollection BattleShaders { get; } =
        new(
            new("Velmar/Environment"),
            new("Velmar/Environment", "_RECEIVE_SHADOWS_OFF"),
            new("Velmar/Environment", "_SEAMS"),
            new("Velmar/Environment", "_SEAMS", "_RECEIVE_SHADOWS_OFF"),
            new("Velmar/Sky"),
            new("Hidden/Corbelry/Bloom", "ANTI_FLICKER")
            {
                Passes = ["BoxDownPrefilter", "BoxDown", "BoxUpAntiFlicker", "Final"],
            },
            new("Hidden/Corbelry/RadialBlur"),
            new("Unlit/Additive"),
            new("Unlit/Blended"),
            new("Velmar/Effect/Lightning"),
            new("Velmar/Battle/DamageNumbers")
        );

    static string[] ArmourKeywords => ["_VERTEX_RIMLIGHT_ON", "_VERTEX_MATCAP_UV_ON", "_GAUSS_TYPE_3X3"];

    /// <summary>
    /// Where nothing is drawn there is nothing to gain. A run without a window that draws, as a measurement does,
    /// compiles them too, or its first battle would compile them in its first frame where a windowed game does not.
    /// </summary>
    public void WarmUp()
    {
        if (Screen.IsDrawn)
            Array.ForEach(Variants, variant => Shader.Find(variant.ShaderName).WarmUp(variant.Keywords));
    }
}

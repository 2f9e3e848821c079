/*
 * Holds the uniform names as constants, so that effects reading a material and effects writing
 * overrides use the same keys.
 */
namespace ShaderLib.Graphic;

/// <summary>The uniforms of the unit, eye and line shaders that effects write.</summary>
public static class ARVShaderHashes
{
    /// <summary>
    /// LightningBoltController writes the cell's size to the first two components and its offset to
    /// the last two.
    /// </summary>
    public const string MainTex_ST = "_MainTex_ST";
    public const string Edge = "_Edge";
    public const string ShieldColor = "_ShieldColor";
    public const string Offset = "_OffsetY";
    public const string Fraction = "_Fraction";
    public const string WaveAmount = "_WaveAmount";
    public const string RimIntensity = "_RimIntensity";
    public const string AnimationSpeed = "_AnimationSpeed";
    public const string Color = "_Color";
    public const string Intensity = "_Intensity";
    public const string Weights = "_Weights";
}

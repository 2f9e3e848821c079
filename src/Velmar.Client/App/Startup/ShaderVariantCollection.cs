namespace Velmar;

/// <summary>Shaders to compile ahead, so that the first machine on the screen does not stall a frame.</summary>
public sealed record ShaderVariantCollection(params string[] ShaderNames)
{
    public const string UnitShadersPath = "ShaderVariants/UnitShaderVariants";

    /// <summary>What draws a unit: its armour at either quality, its eyes, and its part of the shadow map.</summary>
    public static ShaderVariantCollection UnitShaders { get; } =
        new("Velmar/ARV/High", "Velmar/ARV/Middle", "Velmar/ARV/Eye", "Hidden/ShadowMapping/Caster");

    /// <summary>With no window nothing is drawn, and there is nothing to gain.</summary>
    public void WarmUp()
    {
        if (Application.HasWindow)
            Array.ForEach(ShaderNames, name => Shader.Find(name).WarmUp());
    }
}

/*
 * Blends a mesh between its material's look and that of broken armour by setting overrides on its
 * renderer. CreateInstance pairs the material's values with the targets from ArmorBreakProperty;
 * BlendIn and BlendOut then return routines that the caller has to run, and both work through Show
 * and Set. ArmorValues adds named setters to anything that implements IArmorValues, so a single
 * mesh and a whole unit's controller take the same calls.
 */
using System.Collections;

namespace ShaderLib.Graphic;

/// <summary>What broken armour looks like.</summary>
public sealed record ArmorBreakProperty
{
    /// <summary>Seconds that one mesh takes to turn, and again to turn back.</summary>
    public float LineEffectInterval { get; init; } = 0.5f;

    public Color BreakColor { get; init; } = Color.FromBytes(180, 0, 4, 60);

    public float BreakEdgeIntensity { get; init; } = 10;

    public float BreakRimIntensity { get; init; } = 1;

    public float BreakOffsetY { get; init; } = -0.627f;

    public float BreakFraction { get; init; }

    public float BreakWaveAmount { get; init; } = 5.5f;

    public float BreakAnimationSpeed { get; init; } = 17.7f;
}

public interface IMeshData
{
    /// <summary>Drops the mesh's overrides, so that its material shows again.</summary>
    void StopProperty();

    void Destroy();
}

/// <summary>Something on which the uniforms of broken armour can be set.</summary>
public interface IArmorValues
{
    void Set(string uniform, Vector4 value);
}

public static class ArmorValues
{
    /// <summary>
    /// Scalars are packed into a Vector4 because Set takes no other type; the uniform's name alone
    /// tells them apart.
    /// </summary>
    extension(IArmorValues armor)
    {
        public void UpdateColor(Color color) => armor.Set(ARVShaderHashes.ShieldColor, color.ToVector());

        public void UpdateEdgeIntensity(float value) => armor.Set(ARVShaderHashes.Edge, new(value));

        public void UpdateRimIntensity(float value) => armor.Set(ARVShaderHashes.RimIntensity, new(value));

        public void UpdateAnimationSpeed(float value) => armor.Set(ARVShaderHashes.AnimationSpeed, new(value));

        public void UpdateWaveAmount(float value) => armor.Set(ARVShaderHashes.WaveAmount, new(value));

        public void UpdateFraction(float value) => armor.Set(ARVShaderHashes.Fraction, new(value));

        public void UpdateOffset(float value) => armor.Set(ARVShaderHashes.Offset, new(value));
    }
}

/// <summary>One mesh's way from its own look to the broken one, and back.</summary>
public sealed class ArmorBreakMeshData : IMeshData, IArmorValues
{
    /// <summary>
    /// Own is read once, at construction, so a later change to the material does not reach the
    /// blend.
    /// </summary>
    readonly (string Uniform, Vector4 Own, Vector4 Broken)[] blended;
    /// <summary>
    /// Kept out of blended because Show leaves the animation speed alone; BlendReset puts this
    /// value back after a caller has changed it.
    /// </summary>
    readonly float ownAnimationSpeed;
    readonly float seconds;
    Renderer? renderer;

    ArmorBreakMeshData(Renderer mesh, ArmorBreakProperty look)
    {
        (renderer, seconds) = (mesh, look.LineEffectInterval);
        ownAnimationSpeed = Own(ARVShaderHashes.AnimationSpeed).X;
        blended =
        [
            Towards(ARVShaderHashes.ShieldColor, look.BreakColor.ToVector()),
            Towards(ARVShaderHashes.Offset, new(look.BreakOffsetY)),
            Towards(ARVShaderHashes.Fraction, new(look.BreakFraction)),
            Towards(ARVShaderHashes.WaveAmount, new(look.BreakWaveAmount)),
            Towards(ARVShaderHashes.Edge, new(look.BreakEdgeIntensity)),
            Towards(ARVShaderHashes.RimIntensity, new(look.BreakRimIntensity)),
        ];

        // Reads the material and not the overrides, so an instance made while the broken look
        // shows still captures the unbroken one. Without a material the values are zeros.
        Vector4 Own(string uniform) => mesh.SharedMaterial?.GetVector(uniform) ?? default;

        (string, Vector4, Vector4) Towards(string uniform, Vector4 broken) => (uniform, Own(uniform), broken);
    }

    public static ArmorBreakMeshData CreateInstance(SkinnedMeshRenderer renderer, ArmorBreakProperty look) =>
        new(renderer, look);

    public void Set(string uniform, Vector4 value) => renderer?.Overrides.Set(uniform, value);

    /// <summary>
    /// Goes back to the own look at once, by overrides that stay set; StopProperty is what removes
    /// them.
    /// </summary>
    public void BlendReset()
    {
        Show(0);
        this.UpdateAnimationSpeed(ownAnimationSpeed);
    }

    public IEnumerator BlendIn() => RoutineRunner.Over(seconds, Show);

    /// <summary>Starts from the fully broken look, whatever shows now.</summary>
    public IEnumerator BlendOut() => RoutineRunner.Over(seconds, progress => Show(1 - progress));

    public void StopProperty() => renderer?.Overrides.Clear();

    /// <summary>
    /// Only lets go of the renderer. Overrides already set stay on it, and StopProperty can no
    /// longer reach them, so it has to be called first if the material is to show again.
    /// </summary>
    public void Destroy() => renderer = null;

    /// <summary>
    /// A share of 0 is the own look and 1 the broken one: an edge going from 2 to 10 stands at 4
    /// for 0.25. Clamping keeps the values between the two looks.
    /// </summary>
    void Show(float brokenShare)
    {
        foreach (var (uniform, own, broken) in blended)
            Set(uniform, Vector4.Lerp(own, broken, Maths.Clamp01(brokenShare)));
    }
}

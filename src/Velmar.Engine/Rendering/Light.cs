namespace Velmar.Engine;

public enum LightKind
{
    Spot,
    Directional,
    Point,
}

/// <summary>Light from far away, which shines along its node's +Z. The brightest one that a camera sees is its key light.</summary>
public sealed class Light : Component
{
    static readonly List<Light> running = [];

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>The soft light from above that comes with this one, when it is the key light.</summary>
    public Color SkyColor { get; set; } = new(0.36f, 0.4f, 0.52f);

    /// <summary>The soft light from below.</summary>
    public Color GroundColor { get; set; } = new(0.2f, 0.17f, 0.17f);

    /// <summary>False for a light that only helps out, and is never the key light however bright.</summary>
    public bool CanBeKey { get; set; } = true;

    /// <summary>
    /// The kind the light was made as. The engine lights a picture with one key light from far away, so a light of
    /// any kind shines along its node's +Z.
    /// </summary>
    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>The layers the light shines on: it is never the key light of a camera that draws none of them.</summary>
    public int CullingMask { get; set; } = ~0;

    internal static void Publish(Camera camera)
    {
        Light? key = null;
        foreach (var light in running)
            if (
                light.CanBeKey
                && (light.CullingMask & camera.CullingMask) != 0
                && camera.Sees(light.Node)
                && !(light.Intensity <= key?.Intensity)
            )
                key = light;
        Shader.Globals.Set("_LightDirection", -key?.Node.Forward ?? Vector3.UnitY);
        Shader.Globals.Set("_LightColor", key?.Color * key?.Intensity ?? Color.Black);
        Shader.Globals.Set("_SkyColor", key?.SkyColor ?? Color.Gray);
        Shader.Globals.Set("_GroundColor", key?.GroundColor ?? Color.Gray);
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}

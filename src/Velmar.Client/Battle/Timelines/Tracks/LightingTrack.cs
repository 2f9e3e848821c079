/*
 * Writes a clip's placement, kind, colour and culling mask straight onto the bound light. The
 * asset copies its settings into a behaviour when the graph is built, and the behaviour applies
 * them in full on each processed frame, whatever the clip's weight.
 */
namespace Velmar.Timelines;

/// <summary>Each clip sets the bound light while it plays; there is no blending and nothing is restored.</summary>
public sealed class LightingTrack : TimelineTrack;

public sealed class LightingPlayableAsset : ClipAsset
{
    public Vector3 position;

    /// <summary>Euler degrees, in the world; zero leaves the light turned as it is.</summary>
    public Vector3 rotation;
    public Vector3 scale;
    public LightKind lightType = LightKind.Directional;
    public Color color = Color.White;
    public float intensity = 1;
    public float indirectMultiplier = 1;
    public int cullingMask;

    public override ClipBehaviour CreatePlayable(Director director) =>
        new LightingPlayableBehaviour
        {
            position = position,
            rotation = rotation,
            scale = scale,
            lightType = lightType,
            color = color,
            intensity = intensity,
            indirectMultiplier = indirectMultiplier,
            cullingMask = cullingMask,
        };
}

public sealed class LightingPlayableBehaviour : ClipBehaviour
{
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale;
    public LightKind lightType;
    public Color color;
    public float intensity;
    public float indirectMultiplier;
    public int cullingMask;

    public override void ProcessFrame(object? binding)
    {
        // An unbound track, or one bound to something other than a light, does nothing.
        if (binding is not Light light)
            return;
        var node = light.Node;
        node.LocalPosition = position;
        // Unlike the local position and scale, this is a world rotation. A zero vector is skipped,
        // so a clip that wants the unturned direction can give 360 on one axis. Position and scale
        // are written even when zero.
        if (rotation.LengthSquared() >= 1e-10f)
            node.Rotation = Quaternion.Euler(rotation);
        node.LocalScale = scale;
        (light.Kind, light.Color, light.CullingMask) = (lightType, color, cullingMask);
    }
}

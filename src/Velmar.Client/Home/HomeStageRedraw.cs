using ShaderLib.Cameras;
using ShaderLib.ShadowMapping;

namespace Velmar.Homes;

/// <summary>
/// Has the home stage drawn, with its shadows and bloom, only in frames in which its picture could differ from the one
/// it holds. A machine at rest is most of what home shows, and drawing it again is most of what a frame of home costs.
/// </summary>
/// <remarks>
/// The picture follows from the poses under the stage, its renderers and their values, its light, the camera and its
/// bloom, and the global shader values; a hash of them all stands for it. What the hash cannot see into has the stage
/// drawn every frame: a shader that reads the clock, a texture that is drawn into, a renderer that makes its own mesh.
/// </remarks>
sealed class HomeStageRedraw : Component
{
    int? drawn;

    public required Camera Camera { get; init; }

    public required BloomController Bloom { get; init; }

    public required ShadowMapController Shadows { get; init; }

    protected override void OnEnable()
    {
        Screen.Drawing += Decide;
        Camera.Rendered += Remember;
    }

    protected override void OnDisable()
    {
        Screen.Drawing -= Decide;
        Camera.Rendered -= Remember;
        drawn = null;
        Camera.Enabled = true;
    }

    void Decide()
    {
        var picture = Fingerprint();
        Camera.Enabled = picture is null || picture != drawn;
        if (Camera.Enabled)
            Shadows.Render();
    }

    /// <summary>Taken after drawing, since the drawing itself leaves the camera's and the light's values in the globals.</summary>
    void Remember() => drawn = Fingerprint();

    int? Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(Camera.FieldOfView);
        hash.Add(Camera.NearClip);
        hash.Add(Camera.FarClip);
        hash.Add(Camera.Viewport);
        hash.Add(Camera.ClearColor);
        hash.Add(Camera.CullingMask);
        hash.Add(Camera.Target?.Size);
        hash.Add(Bloom.Enabled);
        hash.Add(Bloom.Intensity);
        hash.Add(Bloom.Threshold);
        hash.Add(Bloom.SoftThreshold);
        hash.Add(Bloom.Color);
        hash.Add(Bloom.AntiFlicker);
        hash.Add(Bloom.Iterations);
        hash.Add(Shadows.ShadowBias);
        hash.Add(Shadows.ShadowThreshold);
        hash.Add(Shadows.PCFSpread);
        hash.Add(Shadows.BlurDistance);
        hash.Add(Shadows.LightAngle);
        hash.Add(Shadows.ResolutionType);
        // The camera sets the clock among the globals as it draws; a shader that reads it is caught below.
        Shader.Globals.AddTo(ref hash, except: "_Time");
        Shader.GlobalKeywords.AddTo(ref hash);
        return AddTo(ref hash, Node) ? hash.ToHashCode() : null;
    }

    /// <returns>False if the node's part of the picture may change although nothing in the hash does.</returns>
    static bool AddTo(ref HashCode hash, Node node)
    {
        hash.Add(node.WorldMatrix);
        foreach (var component in node.Components)
        {
            // A camera's own switch is what this turns, and shows in no picture.
            if (component is Camera)
                continue;
            hash.Add(component.Enabled);
            if (!component.Enabled)
                continue;
            switch (component)
            {
                case Renderer renderer when !AddTo(ref hash, renderer):
                    return false;
                case Light light:
                    hash.Add(light.Color);
                    hash.Add(light.Intensity);
                    hash.Add(light.SkyColor);
                    hash.Add(light.GroundColor);
                    hash.Add(light.CanBeKey);
                    break;
            }
        }
        foreach (var child in node.Children)
        {
            hash.Add(child.IsActive);
            if (child.IsActive && !AddTo(ref hash, child))
                return false;
        }
        return true;
    }

    static bool AddTo(ref HashCode hash, Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer mesh:
                hash.Add(mesh.Mesh);
                break;
            case SkinnedMeshRenderer skinned:
                hash.Add(skinned.Skin);
                break;
            default:
                return false;
        }
        hash.Add(renderer.CastsShadows);
        hash.Add(renderer.ReceivesShadows);
        hash.Add(renderer.SortOrder);
        hash.Add(renderer.SharedMaterial);
        if (renderer.SharedMaterial is not { } material)
            return true;
        hash.Add(material.Shader);
        material.Keywords.AddTo(ref hash);
        return !material.Shader.ReadsTime && material.AddTo(ref hash) && renderer.Overrides.AddTo(ref hash);
    }
}

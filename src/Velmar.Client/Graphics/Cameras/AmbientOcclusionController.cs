namespace ShaderLib.Cameras;

/// <summary>Darkens creases and the ground under things, judging by depth.</summary>
public sealed class AmbientOcclusionController() : PostProcessBase("Hidden/Corbelry/AmbientOcclusion")
{
    const int OcclusionPass = 0;
    const int ApplyPass = 1;

    public float Intensity { get; set; } = 1;

    /// <summary>The colour of full occlusion.</summary>
    public Color Tint { get; set; } = Color.Black;

    /// <summary>Higher keeps the darkening to the deepest creases.</summary>
    public float PowerExponent { get; set; } = 1;

    /// <summary>How far around a point to look, in units of the world.</summary>
    public float Radius { get; set; } = 2;

    public override bool IsEnabledAndSupported() => base.IsEnabledAndSupported() && Intensity > 0;

    public override DepthTextureMode GetDepthTextureMode() => DepthTextureMode.Depth | DepthTextureMode.DepthNormals;

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer)
    {
        Material.Set("_Occlusion", new Vector3(Radius, Intensity, PowerExponent));
        Material.Set("_Tint", Tint);
        var (width, height) = image.WorkingSize(0.5f);
        var occlusion = DrawTemporary(null, OcclusionPass, width, height, TextureFormat.R8);
        Material.Set("_OcclusionTex", occlusion);
        var result = Finish(image, ApplyPass);
        RenderTexturePool.Return(occlusion);
        return result;
    }
}

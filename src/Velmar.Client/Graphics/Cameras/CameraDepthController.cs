namespace ShaderLib.Cameras;

/// <summary>Has its camera make a depth texture, and can show it. It needs no post-process player.</summary>
public sealed class CameraDepthController() : PostProcessBase("Hidden/Corbelry/Depth"), IImageEffect
{
    public bool ShowDepthMaterial { get; set; }

    public bool ShowDepthNormals { get; init; }

    bool IImageEffect.HasWork => ShowDepthMaterial;

    void IImageEffect.Apply(RenderTexture source, RenderTexture destination) =>
        Finish(new(source, destination), pass: null);

    protected override void OnEnable() =>
        Camera.DepthTextureMode |= ShowDepthNormals ? DepthTextureMode.DepthNormals : DepthTextureMode.Depth;
}

namespace ShaderLib.Cameras;

/// <summary>Has its camera make a depth texture, and can show it. It needs no post-process player.</summary>
public sealed class CameraDepthController() : PostProcessBase("Hidden/Corbelry/Depth"), IImageEffect
{
    /// <summary>Draws the picture through the depth material; otherwise it passes unchanged.</summary>
    public bool showDepthMaterial;

    /// <summary>Asks the camera for depth and normals, not depth alone.</summary>
    public bool showDepthNormals;

    bool IImageEffect.HasWork => showDepthMaterial;

    void IImageEffect.Apply(RenderTexture source, RenderTexture destination) =>
        Finish(new(source, destination), pass: null);

    protected override void OnEnable() =>
        Camera.DepthTextureMode |= showDepthNormals ? DepthTextureMode.DepthNormals : DepthTextureMode.Depth;
}

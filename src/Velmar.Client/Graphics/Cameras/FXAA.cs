namespace ShaderLib.Cameras;

/// <summary>Smooths jagged edges in the finished picture. It needs no post-process player.</summary>
public sealed class FXAA() : PostProcessBase("Hidden/Corbelry/FXAA"), IImageEffect
{
    bool IImageEffect.HasWork => Shader is not null;

    void IImageEffect.Apply(RenderTexture source, RenderTexture destination)
    {
        var pixel = Vector2.One / Screen.Size;
        Material.Set("_FXAAFrame", pixel);
        Material.Set("_FXAAFrameSize", new Vector4(2 * pixel, pixel.X / 2, pixel.Y / 2));
        Finish(new(source, destination), pass: 0);
    }
}

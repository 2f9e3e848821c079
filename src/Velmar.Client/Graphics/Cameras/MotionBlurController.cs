/*
 * Blurs the picture along the camera's motion vectors, working in buffers of reduced size. While
 * the effect is on, the player calls SetupProperties before RenderImage in each drawing, which
 * refreshes the angle and count that the drawing reads. RenderImage draws a velocity buffer,
 * shrinks it step by step to about one texel per tile, and gives both to the last pass, which
 * writes the destination.
 */
using static ShaderLib.Cameras.ShaderProps;

namespace ShaderLib.Cameras;

/// <summary>A background's motion blur.</summary>
public sealed record MotionBlurSettings
{
    public float ShutterAngle { get; set; } = 270;

    public int SampleCount { get; set; } = 10;
}

/// <summary>Smears the picture along the camera's motion.</summary>
public sealed class MotionBlurController() : PostProcessBase("Hidden/Corbelry/MotionBlur")
{
    float shutterAngle = 270;
    int sampleCount = 10;

    /// <summary>
    /// Cast to int as the shader's pass index, so the order must stay that of the shader's passes.
    /// </summary>
    public enum Pass
    {
        VelocitySetup,
        TileMax1,
        TileMax2,
        TileMaxV,
        NeighborMax,
        Reconstruction,
    }

    public bool EnableMotionBlur { get; set; } = true;

    public float RenderSizeRate { get; init; } = 0.5f;

    /// <summary>Stored settings win over these.</summary>
    public void SetPropertiesManual(float angle, int samples) => (shutterAngle, sampleCount) = (angle, samples);

    /// <summary>
    /// An angle of 0 keeps the effect off the player's list, which also ends its reading of
    /// settings per drawing; a new angle then comes in through SetPropertiesManual or newly handed
    /// in settings.
    /// </summary>
    public override bool IsEnabledAndSupported() =>
        EnableMotionBlur && base.IsEnabledAndSupported() && shutterAngle > 0;

    public override DepthTextureMode GetDepthTextureMode() =>
        EnableMotionBlur ? DepthTextureMode.Depth | DepthTextureMode.MotionVectors : DepthTextureMode.None;

    public override void SetupProperties(bool isUpdate)
    {
        if (EnableMotionBlur && FindSettings<MotionBlurSettings>() is { } settings)
            SetPropertiesManual(settings.ShutterAngle, settings.SampleCount);
    }

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer)
    {
        var vectors = Shader.Globals.GetVector(IDCameraMotionVectorsTexture_TexelSize);
        var (width, height) = image.WorkingSize(RenderSizeRate);
        var maxBlur = Math.Max(1, height * 5 / 100);
        // Rounds up to a multiple of 8, since the first three reductions reach an eighth and
        // TileMaxV covers the rest: a height of 360 gives a blur of 18, tiles of 24 and a loop of
        // 3.
        var tileSize = (maxBlur - 1) / 8 * 8 + 8;
        Material.Set(IDVelocityScale, new Vector2(vectors.Z, vectors.W) * shutterAngle / 360);
        Material.Set(IDMaxBlurRadius, maxBlur);
        Material.Set(IDRcpMaxBlurRadius, 1f / maxBlur);
        Material.Set(IDTileMaxOffs, new Vector2(-0.5f * (tileSize / 8 - 1)));
        Material.Set(IDTileMaxLoop, tileSize / 8);
        Material.Set(IDLoopCount, Math.Clamp(sampleCount / 2, 1, 64));

        var velocity = DrawTemporary(null, (int)Pass.VelocitySetup, width, height, TextureFormat.Rgb10A2);
        var tiles = velocity;
        foreach (
            var (pass, divisor) in (ReadOnlySpan<(Pass, int)>)
                [
                    (Pass.TileMax1, 2),
                    (Pass.TileMax2, 4),
                    (Pass.TileMax2, 8),
                    (Pass.TileMaxV, tileSize),
                    (Pass.NeighborMax, tileSize),
                ]
        )
        {
            var coarser = CreateTemporaryRT(width / divisor, height / divisor, TextureFormat.RgHalf);
            GraphicsDevice.Blit(tiles, coarser, Material, (int)pass);
            // The last pass still reads the velocity buffer, so only intermediate tiles go back
            // here.
            if (tiles != velocity)
                RenderTexturePool.Return(tiles);
            tiles = coarser;
        }

        Material.Set(IDVelocityTex, velocity);
        Material.Set(IDNeighborMaxTex, tiles);
        var result = Finish(image, (int)Pass.Reconstruction);
        RenderTexturePool.Return(velocity);
        RenderTexturePool.Return(tiles);
        return result;
    }

    static RenderTexture CreateTemporaryRT(int width, int height, TextureFormat format) =>
        RenderTexturePool.Take(width, height, format, isSmooth: false);
}

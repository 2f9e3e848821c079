namespace ShaderLib.Cameras;

/// <summary>Has its camera draw into a smaller texture, which a second camera then stretches over the screen.</summary>
public sealed class ResolutionConverter : Component
{
    const float kMaxResolution = 1;

    Camera? subCamera;
    RenderTexture? renderTexture;

    /// <summary>The last rate that was asked for.</summary>
    public float ResolutionRate { get; set; } = 1;

    /// <summary>The camera whose picture is reduced; the one beside the converter when not set.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>Applies <see cref="ResolutionRate"/> by itself when it is created.</summary>
    public bool IsDebug { get; init; }

    /// <summary>A share of the screen, rounded up to multiples of four. The caller owns it.</summary>
    public static RenderTexture CreateRenderTexture(float rate, int depthBits, string name = "Reduced")
    {
        return new(Reduced(Screen.Width), Reduced(Screen.Height), name)
        {
            Format = TextureFormat.RgbaHalf,
            HasDepth = depthBits > 0,
        };

        int Reduced(int pixels) => rate < kMaxResolution ? ((int)(pixels * rate) + 3) / 4 * 4 : pixels;
    }

    /// <summary>A camera that sees nothing, and draws on the screen just after its parent.</summary>
    public static Camera CreateCamera(Camera parent)
    {
        var camera = new Camera();
        camera.CopyFrom(parent);
        (camera.Target, camera.CullingMask, camera.Depth) = (null, 0, parent.Depth + 1);
        return parent.Node.AddChild(new Node("SubCamera")).Add(camera);
    }

    /// <summary>Takes the texture over, or makes one. A rate of 1 or more is refused, and the texture stays the caller's.</summary>
    public void Apply(float rate, RenderTexture? texture = null)
    {
        ResolutionRate = rate;
        if (rate >= kMaxResolution)
        {
            Log.Info(string.Format("Abort Full Resolution : {0}", rate));
            return;
        }
        Release();
        var camera = TargetCamera ??= Node.Require<Camera>();
        camera.Target = renderTexture = texture ?? CreateRenderTexture(rate, depthBits: 24);
        CreateCommandBuffer(subCamera = CreateCamera(camera), renderTexture);
    }

    protected override void OnCreate()
    {
        if (IsDebug)
            Apply(ResolutionRate);
    }

    protected override void OnDestroy()
    {
        (TargetCamera ?? Node.Get<Camera>())?.Target = null;
        Release();
    }

    static void CreateCommandBuffer(Camera camera, Texture picture) =>
        camera.AfterEffects.Add(new(camera.Node.Name + " Blit to Back buffer", picture));

    void Release()
    {
        renderTexture?.Dispose();
        subCamera?.AfterEffects.Clear();
        subCamera?.Enabled = false;
        subCamera?.Node.Destroy();
    }
}

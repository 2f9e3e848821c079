using ShaderLib.Graphic;

namespace ShaderLib.Cameras;

/// <summary>Blends each pixel towards the fog's colour, by its distance or by how much of the way to it lies in low fog.</summary>
public sealed class FogController() : PostProcessBase("Hidden/Corbelry/Fog")
{
    public const string SUFFIX = "background_";
    public const string PATH = "ScriptableObject/FogParameterSO";

    const string NOISE_TEXTURE_ID = "_NoiseTex";
    const string COLOR_ID = "_FogColor";
    const string SPEED_ID = "_ScrollSpeed";
    const string SCALE_ID = "_FogNoiseScale";
    const string MATRIX_ID = "_FrustumCornersWS";
    const string CAMERA_POS_ID = "_CameraWorldSpase";
    const string HEIGHT_PARAM_ID = "_HeightParams";
    const string DISTANCE_PARAM_ID = "_DistanceParams";

    FogParameter fog = new();
    bool didSetParams;

    public enum FogType
    {
        Distance = 1,
        Height = 2,
    }

    public FogParameterSO? FogParameterAsset { get; init; }

    /// <summary>The name of the values last applied, without the background prefix.</summary>
    public string? KeyName { get; private set; }

    /// <summary>Fog that has never been given values stays off.</summary>
    public void ToggleEnabled(bool isOn) => Enabled = isOn && didSetParams;

    public void OverrideFogParams(FogParameter? values)
    {
        if (values is not null)
            (fog, KeyName, didSetParams) = (values with { }, values.name.Replace(SUFFIX, ""), true);
    }

    /// <summary>Applies the asset's values of that name; with none, even the flag is left as it is.</summary>
    public void OverrideFogParams(string name, ref bool isFound)
    {
        var values = FogParameterAsset?.GetData(name);
        OverrideFogParams(values);
        isFound |= values is not null;
    }

    public override DepthTextureMode GetDepthTextureMode() => DepthTextureMode.Depth;

    public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer)
    {
        var eye = Node.Position with { Y = fog.useCustomPosition ? fog.customHeightPos : Node.Position.Y };
        var aboveFog = eye.Y - fog.height;
        // Fog thins out as the camera tips down, so that a view from above is not all fog.
        var tilt = float.RadiansToDegrees(MathF.Acos(Math.Clamp(-Node.Forward.Y, -1, 1))) / 75;
        Material.Set(MATRIX_ID, FrustumCorners());
        Material.Set(CAMERA_POS_ID, eye);
        Material.Set(
            HEIGHT_PARAM_ID,
            new Vector4(fog.height, aboveFog, aboveFog <= 0 ? 1 : 0, fog.density * 0.005f * tilt * tilt)
        );
        Material.Set(DISTANCE_PARAM_ID, new Vector2(fog.startDistance, fog.endDistance));
        Material.Set(COLOR_ID, fog.color);
        Material.Set(SCALE_ID, fog.scale);
        Material.Set(SPEED_ID, fog.speed / 100 * (float)Time.UnscaledNow);
        if (fog.noiseTexture is not null)
            Material.Set(NOISE_TEXTURE_ID, fog.noiseTexture);
        // A type that the shader has no kind for leaves the kind drawn so far.
        if (fog.fogType is FogType.Height or FogType.Distance)
        {
            Material.Keywords.Set("HEIGHT_FOG", fog.fogType == FogType.Height);
            Material.Keywords.Set("DISTANCE_FOG", fog.fogType == FogType.Distance);
        }
        return Finish(image, pass: 0);
    }

    /// <summary>The rays to the far plane's corners, a row each, clockwise from the top left.</summary>
    Matrix4x4 FrustumCorners()
    {
        var halfHeight = Camera.HeightAt(Camera.FarClip) / 2;
        var (ahead, up, right) = (
            Node.Forward * Camera.FarClip,
            Node.Up * halfHeight,
            Node.Right * halfHeight * Camera.Aspect
        );
        return Matrix4x4.Create(
            new(ahead - right + up, 0),
            new(ahead + right + up, 0),
            new(ahead + right - up, 0),
            new Vector4(ahead - right - up, 0)
        );
    }
}

namespace ShaderLib.ShadowMapping;

/// <summary>The global uniforms through which shaders read the shadow map.</summary>
public static class ShadowMapHashes
{
    public const string Texture = "_gShadowMapTexture";
    public const string TextureScale = "_gShadowTexScale";
    public const string BlurDistance = "_gShadowBlurDistance";
    public const string BlurWeights = "_gShadowBlurWeight";
    public const string Params = "_gShadowParams";
    public const string WorldToShadowMat = "_gWorldToShadow";
}

public static class ShadowMapUtils
{
    public const float MAX_FAR = 9999;

    /// <summary>The layer of unit models, which alone cast shadows.</summary>
    public static int CasterLayer => Layers.IndexOf("Arv");

    /// <summary>Borrowed from the pool: a depth alone.</summary>
    public static RenderTexture CreateTargetTexture(int side) =>
        RenderTexturePool.Take(side, side, TextureFormat.Depth, hasDepth: true, isSmooth: false);

    /// <summary>The scenes' shadow camera; a new one if they have none.</summary>
    public static Camera CreateShadowCamera(Color clearColor = default)
    {
        if (Scenes.Find<ShadowMapCamera>() is { } existing)
            return existing.TargetCamera;
        var created = Scenes.Add(new Node("ShadowCamera")).Add<ShadowMapCamera>();
        created.UpdateCamParams(clearColor, MAX_FAR);
        return created.TargetCamera;
    }

    public static List<Renderer> GetShadowMeshArray()
    {
        var receivers = Scenes.FindAll<ShadowMapReceiverBase>();
        receivers.ForEach(receiver => receiver.BuildByMesh());
        return [.. receivers.SelectMany(receiver => receiver.GetRenderer())];
    }

    public static bool IsNan(Vector3 vector) => float.IsNaN(Vector3.Sum(vector));
}

/// <summary>The camera that looks along the light. It draws only when it is told to.</summary>
public sealed class ShadowMapCamera : Component
{
    public Camera TargetCamera => Node.GetOrAdd<Camera>();

    public void UpdateCamParams(Color clearColor, float far)
    {
        var camera = TargetCamera;
        (camera.Enabled, camera.IsOrthographic, camera.NearClip, camera.FarClip) = (false, true, 0, far);
        (camera.ClearColor, camera.CullingMask) = (clearColor, 1 << ShadowMapUtils.CasterLayer);
        (camera.AllowsHdr, camera.AllowsMultisampling) = (false, false);
    }
}

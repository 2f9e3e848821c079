namespace ShaderLib.Graphic;

/// <summary>Before its node's water is drawn, draws the world mirrored in that surface into a texture for every shader.</summary>
[ModelComponent]
public sealed class OceanReflection : Component
{
    const string REFLECTION_TEX_ID = "_gReflectionTex";
    const string ReflectKeyword = "G_REFLECT_ENABLE";

    // Two surfaces in view would each draw the other's mirror image inside their own, for ever: while one draws its
    // reflection, the others keep the one they drew last.
    static OceanReflection? reflecting;

    RenderTexture? texture;
    Camera? reflectionCamera;
    Camera? targetCamera;

    public int Resolution { get; init; } = 256;

    public static Matrix4x4 CalcReflectionMatrix(Vector4 plane) => Matrix4x4.CreateReflection(new(plane));

    /// <summary>Chooses the camera whose view is mirrored: the one given, or else the first.</summary>
    public void Initialize(Camera? camera)
    {
        if ((targetCamera = camera ?? FindCamera()) is null)
            return;
        texture ??= CreateReflectionTexture();
        reflectionCamera ??= CreateReflectionCamera();
    }

    protected override void OnCreate() => Node.Require<Renderer>().Drawing += Reflect;

    protected override void OnDisable()
    {
        texture?.Dispose();
        reflectionCamera?.Node.Destroy();
        (texture, reflectionCamera, targetCamera) = (null, null, null);
        Shader.GlobalKeywords.Remove(ReflectKeyword);
    }

    static Camera? FindCamera() => Camera.All.FirstOrDefault();

    RenderTexture CreateReflectionTexture() => new(Resolution, Resolution, "Reflection");

    /// <summary>The camera that draws the mirror image, under the water; its texture is every shader's from now on.</summary>
    Camera CreateReflectionCamera()
    {
        var camera = Node.AddChild(new Node("ReflectionCamera"))
            .Add(
                new Camera
                {
                    Enabled = false,
                    Target = texture,
                    CullingMask = ~Layers.MaskOf("Mirror"),
                    AllowsMultisampling = false,
                }
            );
        Shader.Globals.Set(REFLECTION_TEX_ID, texture);
        return camera;
    }

    void Reflect(Camera camera)
    {
        if (!IsActiveAndEnabled || camera == reflectionCamera || reflecting is not null)
            return;
        camera.DepthTextureMode |= DepthTextureMode.Depth;
        if (!targetCamera.IsAlive)
            Initialize(camera);
        if (!SetReflectionCamera(reflectionCamera!, targetCamera!))
            return;

        (GraphicsDevice.InvertsWinding, reflecting) = (true, this);
        try
        {
            reflectionCamera!.Render();
        }
        finally
        {
            (GraphicsDevice.InvertsWinding, reflecting) = (false, null);
        }
        Shader.Globals.Set(REFLECTION_TEX_ID, texture);
        Shader.GlobalKeywords.Add(ReflectKeyword);
    }

    bool SetReflectionCamera(Camera mirrored, Camera real)
    {
        var view = CalcReflectionMatrix(new(Node.Up, -Vector3.Dot(Node.Up, Node.Position))) * real.View;
        var (point, normal) = (Vector3.Transform(Node.Position, view), Vector3.TransformNormal(Node.Up, view));
        if (float.IsNaN(Vector3.Sum(normal)))
            return false;
        (mirrored.FixedView, mirrored.ClearColor) = (view, real.ClearColor ?? Color.Black);
        // The water itself is the near plane, so that nothing under it is mirrored.
        mirrored.FixedProjection = real.ObliqueProjection(new(normal, -Vector3.Dot(point, normal)));
        return true;
    }
}

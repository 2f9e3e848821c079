namespace Velmar.PostProcessing;

/// <summary>Grades the camera's picture with one look-up table inside a mask and another outside it.</summary>
public sealed class ColorGradePostProcess : Component, IImageEffect
{
    public const string DefaultShader = "Hidden/PostProcessing/ColorGrade";

    public const string INSIDE_LUT_ID = "_InsideMaskLut";
    public const string OUTSIDE_LUT_ID = "_OutsideMaskLut";
    public const string MASK_TEX_ID = "_MaskTex";
    public const string LUT_INTENSITY = "_LutIntensity";

    /// <summary>The grading shader; when none is given, the one of <see cref="DefaultShader"/>.</summary>
    public Shader? colorGradeShader;
    Material? colorGradeMaterial;

    public Material ColorGradeMaterial
    {
        get
        {
            if (colorGradeMaterial is null)
            {
                colorGradeShader ??= Shader.Find(DefaultShader);
                colorGradeMaterial = new(colorGradeShader);
                colorGradeMaterial.Set(MASK_TEX_ID, Picture.White);
                colorGradeMaterial.Set(LUT_INTENSITY, 0f);
            }
            return colorGradeMaterial;
        }
    }

    public void SetInsideLut(Texture lut) => ColorGradeMaterial.Set(INSIDE_LUT_ID, lut);

    public void SetOutsideLut(Texture lut) => ColorGradeMaterial.Set(OUTSIDE_LUT_ID, lut);

    public void SetMask(Texture maskTexture) => ColorGradeMaterial.Set(MASK_TEX_ID, maskTexture);

    public void SetLutIntensity(float intensity) => ColorGradeMaterial.Set(LUT_INTENSITY, intensity);

    bool IImageEffect.HasWork => Enabled;

    void IImageEffect.Apply(RenderTexture source, RenderTexture destination) =>
        GraphicsDevice.Blit(source, destination, ColorGradeMaterial, pass: 0);

    protected override void OnDestroy() => colorGradeMaterial = null;
}

/// <summary>Renders the highlighted layer into a mask of reduced size, for the colour grade to read.</summary>
public sealed class HighlightMaskPostProcess : Component, IImageEffect
{
    Camera? maskCamera;
    Material? mat;
    RenderTexture? mask;

    /// <summary>The shader that the mask pass uses; when none is given, the project's own mask shader.</summary>
    public Shader? maskShader;
    public float outputTextureScale = 0.8f;

    public RenderTexture MaskRenderTexture =>
        mask ??= new(
            (int)(outputTextureScale * Screen.Width),
            (int)(outputTextureScale * Screen.Height),
            "HighlightMask"
        )
        {
            Format = MaskFormat,
            HasDepth = false,
        };

    public RenderTexture Mask => MaskRenderTexture;

    public RenderTexture? MaskTexture => mask;

    /// <summary>
    /// The mask needs one channel: the smallest single-channel format. The models are drawn into a picture of the
    /// camera's own before the mask pass, so the mask's format is free; every GL 3.3 device renders to R8.
    /// </summary>
    public static TextureFormat MaskFormat => TextureFormat.R8;

    public void ToggleActive(bool isActive)
    {
        if (maskCamera is not null)
            maskCamera.Enabled = isActive;
    }

    bool IImageEffect.HasWork => mat is not null;

    void IImageEffect.Apply(RenderTexture source, RenderTexture destination) =>
        GraphicsDevice.Blit(source, destination, mat!, pass: 0);

    protected override void OnStart()
    {
        mat = new(maskShader ??= Shader.Find("Hidden/Velmar/HighlightMask"));
        if (Node.Get<Camera>() is { } camera)
        {
            maskCamera = camera;
            (camera.Target, camera.ClearColor) = (MaskRenderTexture, Color.Clear);
            camera.DepthTextureMode = DepthTextureMode.Depth;
        }
    }

    protected override void OnDestroy()
    {
        mat = null;
        if (maskCamera is not null)
            (maskCamera.Target, maskCamera.Enabled) = (null, false);
        mask?.Dispose();
    }
}

/// <summary>
/// Highlights chosen unit models: their renderers move to a layer of their own that a mask camera draws, and the main
/// camera grades inside the mask and outside it with different tables.
/// </summary>
public sealed class ArvHighlightSystem : Component
{
    public const string HighlightLayerName = "HighlightEffect";
    public const int OriginalLayersDefaultCacheSize = 20;

    public Texture? highlightLut;
    public Texture? outsideHighlightLut;
    public ColorGradePostProcess? colorGradePostProcess;
    public HighlightMaskPostProcess? highlightMaskPostProcess;
    int highlightLayer;
    readonly Dictionary<Renderer, int> highlightContent = new(OriginalLayersDefaultCacheSize);

    public int HighlightedCount => highlightContent.Count;

    public void CheckMask()
    {
        var on = highlightContent.Count > 0;
        if (colorGradePostProcess is not null)
            colorGradePostProcess.Enabled = on;
        if (highlightMaskPostProcess is not null)
            highlightMaskPostProcess.Enabled = on;
    }

    /// <summary>Renderers highlighted before keep the layer they had first.</summary>
    public void HighlightObject(Node model)
    {
        foreach (var renderer in model.FindAllInChildren<Renderer>(includeInactive: true))
        {
            if (highlightContent.TryAdd(renderer, renderer.Node.Layer))
                renderer.Node.Layer = highlightLayer;
        }
        CheckMask();
    }

    public void UnhighlightObject(Node model)
    {
        foreach (var renderer in model.FindAllInChildren<Renderer>(includeInactive: true))
            if (highlightContent.Remove(renderer, out var layer))
                renderer.Node.Layer = layer;
        CheckMask();
    }

    public void UnhighlightAll()
    {
        foreach (var (renderer, layer) in highlightContent)
            renderer.Node.Layer = layer;
        highlightContent.Clear();
        CheckMask();
    }

    protected override void OnStart()
    {
        highlightLayer = Layers.IndexOf(HighlightLayerName);
        if (colorGradePostProcess is { } grade)
        {
            if (highlightLut is not null)
                grade.SetInsideLut(highlightLut);
            if (outsideHighlightLut is not null)
                grade.SetOutsideLut(outsideHighlightLut);
            grade.SetLutIntensity(1);
            if (highlightMaskPostProcess is not null)
                grade.SetMask(highlightMaskPostProcess.MaskRenderTexture);
        }
        CheckMask();
    }
}

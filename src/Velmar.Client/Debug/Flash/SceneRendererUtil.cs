namespace FPA;

/// <summary>The measured values of a captured frame, their classification, and the objects that capture it.</summary>
public static class SceneRendererUtil
{
    const float RedWeight = 0.299f;
    const float GreenWeight = 0.58699995f;
    const float BlueWeight = 0.114f;

    public static AlertState GetAlertState(float value, float warm, float alert) =>
        value >= alert ? AlertState.Alert
        : value >= warm ? AlertState.Warning
        : AlertState.None;

    public static T Select<T>(AlertState state, T warmValue, T alertValue) =>
        state == AlertState.Warning ? warmValue : alertValue;

    public static bool Greater(float a, float b) => a >= b;

    public static bool Greater(int a, int b) => a >= b;

    public static float ToYuv(Color color) => RedWeight * color.R + GreenWeight * color.G + BlueWeight * color.B;

    /// <summary>The luma of the mean colour; not a number for no pixels.</summary>
    public static float GetLightValue(ReadOnlySpan<Color> pixels)
    {
        var (r, g, b) = (0f, 0f, 0f);
        foreach (var pixel in pixels)
            (r, g, b) = (r + pixel.R, g + pixel.G, b + pixel.B);
        var count = (float)pixels.Length;
        return ToYuv(new(r / count, g / count, b / count));
    }

    public static float GetLightValue(Picture texture) => GetLightValue(FloatPixels(texture));

    /// <summary>The mean of each channel, cut to a whole number; black for no pixels.</summary>
    public static Color32 GetAverageColor32(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.IsEmpty)
            return new(0, 0, 0, 0);
        var (r, g, b, a) = (0f, 0f, 0f, 0f);
        foreach (var pixel in pixels)
            (r, g, b, a) = (r + pixel.r, g + pixel.g, b + pixel.b, a + pixel.a);
        var count = (float)pixels.Length;
        return new((byte)(int)(r / count), (byte)(int)(g / count), (byte)(int)(b / count), (byte)(int)(a / count));
    }

    public static Color32 GetAverageColor32(Picture texture) => GetAverageColor32(Pixels32(texture));

    /// <summary>The brightest channel of the mean colour, in whole percent.</summary>
    public static int GetLuminance(ReadOnlySpan<Color32> pixels)
    {
        var average = GetAverageColor32(pixels);
        var m = Math.Max(average.r, Math.Max(average.g, average.b));
        return (int)MathF.Floor(m / 255f * 100f);
    }

    public static int GetLuminance(Picture texture) => GetLuminance(Pixels32(texture));

    /// <summary>The red share of the mean colour in whole percent; not a number for black.</summary>
    public static float GetBrightnessR(ReadOnlySpan<Color32> pixels)
    {
        var average = GetAverageColor32(pixels);
        var sum = average.r + average.g + average.b;
        return MathF.Floor(average.r / (float)sum * 100f);
    }

    public static Color ConvertColor(Color32 color) =>
        new(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);

    public static Vector4 HexColor(float r, float g, float b, float a) => new(r / 255, g / 255, b / 255, a / 255);

    public static RenderTexture CreateRenderTexture(int depthBits, TextureFormat format) =>
        new(Screen.Width, Screen.Height, "FlashCapture") { HasDepth = depthBits > 0, Format = format };

    /// <summary>A camera under the parent's node, with its settings, that draws after it and onto the screen.</summary>
    public static Camera CreateChildCamera(Camera parent)
    {
        var node = new Node("ChildCamera");
        var camera = node.Add(new Camera());
        node.SetParent(parent.Node);
        camera.CopyFrom(parent);
        (camera.FixedAspect, camera.DepthTextureMode) = (parent.FixedAspect, parent.DepthTextureMode);
        camera.Depth = parent.Depth + 1;
        camera.Target = null;
        return camera;
    }

    /// <summary>Every <paramref name="step"/>-th pixel of every <paramref name="step"/>-th row.</summary>
    public static Color32[] Pixels32(Picture texture, int step = 1)
    {
        List<Color32> pixels = [];
        for (var y = 0; y < texture.Height; y += step)
        for (var x = 0; x < texture.Width; x += step)
            pixels.Add(texture[x, y]);
        return [.. pixels];
    }

    static Color[] FloatPixels(Picture texture)
    {
        List<Color> pixels = [];
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
            pixels.Add(texture[x, y]);
        return [.. pixels];
    }
}

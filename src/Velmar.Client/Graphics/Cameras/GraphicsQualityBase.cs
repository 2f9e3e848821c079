namespace ShaderLib.Cameras;

public enum GraphicQuality
{
    Low = 0,
    Medium = 10,
    High = 20,
    VeryHigh = 30,

    /// <summary>As a component's minimum: none.</summary>
    Always = 100,
}

public static class EnumExtensions
{
    public static bool EnableAmbientOcclusion(this GraphicQuality quality) => quality == GraphicQuality.VeryHigh;
}

/// <summary>A component that is active only from some graphics quality up.</summary>
public abstract class GraphicsQualityBase : Component
{
    static GraphicsQualityBase() => GameLoop.Resetting += () => SettingGraphicQuality = GraphicQuality.High;

    /// <summary>The level that the player chose.</summary>
    public static GraphicQuality SettingGraphicQuality { get; set; } = GraphicQuality.High;

    public GraphicQuality EnabledQuality { get; init; } = GraphicQuality.Always;

    public bool IsEnableQuality => CheckQuality(EnabledQuality);

    public static bool CheckQuality(GraphicQuality level) =>
        level == GraphicQuality.Always || SettingGraphicQuality >= level;
}

/// <summary>Turns the renderers under it off for good if the quality is too low when it is created.</summary>
public sealed class GraphicsQualityRendererObject : GraphicsQualityBase
{
    protected override void OnCreate()
    {
        if (!IsEnableQuality)
            Node.FindAllInChildren<Renderer>(includeInactive: true).ForEach(renderer => renderer.Enabled = false);
    }
}

namespace ShaderLib.Cameras;

/// <summary>Tints the whole stage, as when it darkens for a special attack.</summary>
public sealed class EnvironmentController : Component
{
    const string ENVIRONMENT_COLOR_ID = "_gEnvironmentColor";
    const string ENVIRONMENT_BLEND_ID = "_gEnvironmentBlend";

    public Color EnvironmentColor { get; set; } = Color.White;

    /// <summary>From 0, for no tint, to 1.</summary>
    public float EnvironmentBlend { get; set; }

    protected override void OnUpdate() => Publish(EnvironmentColor, EnvironmentBlend);

    protected override void OnDisable() => Publish(Color.White, 0);

    static void Publish(Color color, float blend)
    {
        Shader.Globals.Set(ENVIRONMENT_COLOR_ID, color);
        Shader.Globals.Set(ENVIRONMENT_BLEND_ID, blend);
    }
}

/// <summary>Marks where a stage's light is sampled. It does nothing in the game.</summary>
public sealed class LightProbeBuilder : Component;

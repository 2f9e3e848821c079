/*
 * Sets two global shader keywords from its constructor's flags when the component starts; both
 * flags default to on.
 */
namespace Velmar;

/// <summary>Sets the two switches that all unit shaders share.</summary>
public sealed class GraphicsManager(bool isVertexRimLightOn = true, bool isVertexMatcapUvOn = true) : Component
{
    readonly bool _isVertexRimLightOn = isVertexRimLightOn;
    readonly bool _isVertexMatcapUvOn = isVertexMatcapUvOn;

    public static void SetBooleanKeyword(bool isEnable, string keyword) => Shader.GlobalKeywords.Set(keyword, isEnable);

    /// <summary>
    /// Writes the off state too, so a keyword that an earlier instance turned on is cleared.
    /// </summary>
    public void SetupKeyword()
    {
        SetBooleanKeyword(_isVertexRimLightOn, "_VERTEX_RIMLIGHT_ON");
        SetBooleanKeyword(_isVertexMatcapUvOn, "_VERTEX_MATCAP_UV_ON");
    }

    protected override void OnStart() => SetupKeyword();
}

using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Scenario.Scripts.Commands;

/// <summary>Recolours a camera's picture. That includes what earlier cameras drew, but not its own canvases.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The field names of the effects' shared form.")]
abstract class ImageEffectBase : Component, IImageEffect
{
    Shader? shader;
    Material? m_Material;

    /// <summary>Made from the shader when it is first needed.</summary>
    protected Material material => m_Material ??= new(shader!);

    public bool HasWork => shader is not null;

    public void SetShader(Shader shader) => this.shader = shader;

    public virtual void Apply(RenderTexture source, RenderTexture destination) =>
        GraphicsDevice.Blit(source, destination, material);

    // Every shader that the game ships can be drawn; one that is missing leaves the camera's picture alone.
    protected override void OnStart()
    {
        if (shader is null)
            Enabled = false;
    }

    protected override void OnDisable() => m_Material = null;
}

/// <summary>The browns of an old photograph.</summary>
sealed class SepiaTone : ImageEffectBase;

/// <summary>Takes the colour out.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The field names of the effects' shared form.")]
sealed class Grayscale : ImageEffectBase
{
    /// <summary>Tints each brightness, from black on the left to white on the right.</summary>
    public Texture? textureRamp;

    /// <summary>Added to the brightness.</summary>
    public float rampOffset;

    public override void Apply(RenderTexture source, RenderTexture destination)
    {
        material.Set("_RampTex", textureRamp);
        material.Set("_RampOffset", rampOffset);
        base.Apply(source, destination);
    }
}

/// <summary>Switches the effect that "label" names on the camera that "name" names, written without its spaces.</summary>
class ImageEffectBaseCommand(string name = "imageEffect", bool inverse = false) : ScriptCommand(name)
{
    readonly List<ImageEffectPattern> patters =
    [
        new("Sepia", typeof(SepiaTone), "Hidden/Sepiatone Effect"),
        new("GrayScale", typeof(Grayscale), "Hidden/Grayscale Effect"),
    ];
    readonly bool inverse = inverse;

    public override IEnumerator? Execute(CommandData command)
    {
        var cameraName = command.HasName() ? command.GetName() : "";
        var patternName = command.HasLabel() ? command.GetLabel() : "";
        var camera = Camera.All.FirstOrDefault(each => each.Node.Name.Replace(" ", "") == cameraName);
        if (camera is null || patters.FirstOrDefault(each => each.typeName == patternName) is not { } pattern)
            return null;

        var effect = camera.Node.GetAll<ImageEffectBase>().FirstOrDefault(each => each.GetType() == pattern.type);
        if (effect is null)
        {
            effect = camera.Node.Add((ImageEffectBase)Activator.CreateInstance(pattern.type)!);
            effect.SetShader(Shader.Find(pattern.shader));
        }
        effect.Enabled = !inverse;
        if (inverse)
            effect.Destroy();
        return null;
    }

    [SuppressMessage("Style", "IDE1006", Justification = "The field names of the effects' shared form.")]
    sealed record ImageEffectPattern(string typeName, Type type, string shader);
}

/// <summary>Switches a camera's effect on.</summary>
sealed class ImageEffectCommand() : ImageEffectBaseCommand("imageEffect", inverse: false);

/// <summary>Takes an effect off a camera.</summary>
sealed class ImageEffectOffCommand() : ImageEffectBaseCommand("imageEffectOff", inverse: true);

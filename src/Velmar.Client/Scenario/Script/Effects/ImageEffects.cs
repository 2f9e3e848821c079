using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>Recolours a camera's picture. That includes what earlier cameras drew, but not its own canvases.</summary>
abstract class ImageEffectBase : Component, IImageEffect
{
    protected Material? Material { get; private set; }

    public bool HasWork => Material is not null;

    public void SetShader(Shader shader) => Material = new(shader);

    public virtual void Apply(RenderTexture source, RenderTexture destination) =>
        GraphicsDevice.Blit(source, destination, Material!);
}

/// <summary>The browns of an old photograph.</summary>
sealed class SepiaTone : ImageEffectBase;

/// <summary>Takes the colour out.</summary>
sealed class Grayscale : ImageEffectBase
{
    /// <summary>Tints each brightness, from black on the left to white on the right.</summary>
    public Texture? TextureRamp { get; set; }

    /// <summary>Added to the brightness.</summary>
    public float RampOffset { get; set; }

    public override void Apply(RenderTexture source, RenderTexture destination)
    {
        Material!.Set("_RampTex", TextureRamp);
        Material.Set("_RampOffset", RampOffset);
        base.Apply(source, destination);
    }
}

/// <summary>Switches the effect that "label" names on the camera that "name" names, written without its spaces.</summary>
abstract class ImageEffectBaseCommand(string name, bool inverse) : ScriptCommand(name)
{
    static readonly ImageEffectPattern[] patters =
    [
        new("Sepia", typeof(SepiaTone), "Hidden/Sepiatone Effect"),
        new("GrayScale", typeof(Grayscale), "Hidden/Grayscale Effect"),
    ];

    public override IEnumerator? Execute(CommandData command)
    {
        var camera = Camera.All.FirstOrDefault(each =>
            each.Node.Name.Replace(" ", "") == (command.HasName() ? command.GetName() : null)
        );
        if (
            camera is null
            || patters.FirstOrDefault(each => command.HasLabel() && each.TypeName == command.GetLabel())
                is not { } pattern
        )
            return null;

        var effect = camera
            .Node.GetAll<ImageEffectBase>()
            .FirstOrDefault(each => each.Enabled && each.GetType() == pattern.Type);
        if (inverse)
        {
            effect?.Enabled = false;
            effect?.Destroy();
        }
        else if (effect is null)
            camera
                .Node.Add((ImageEffectBase)Activator.CreateInstance(pattern.Type)!)
                .SetShader(Shader.Find(pattern.Shader));
        return null;
    }

    sealed record ImageEffectPattern(string TypeName, Type Type, string Shader);
}

/// <summary>Switches a camera's effect on.</summary>
sealed class ImageEffectCommand() : ImageEffectBaseCommand("imageEffect", inverse: false);

/// <summary>Takes an effect off a camera.</summary>
sealed class ImageEffectOffCommand() : ImageEffectBaseCommand("imageEffectOff", inverse: true);

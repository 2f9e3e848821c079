namespace Velmar.Engine;

/// <summary>What an effect is instantiated as.</summary>
public enum EffectForm
{
    /// <summary>A <see cref="ParticleSystem"/> that the cameras draw.</summary>
    World,

    /// <summary>A <see cref="ParticleSystem"/> on a rectangle.</summary>
    Canvas,

    /// <summary>A <see cref="FrameEffect"/>.</summary>
    Frames,
}

/// <summary>A particle effect as an asset.</summary>
public sealed class EffectTemplate(string name, ParticleEffect effect, EffectForm form = EffectForm.World)
    : Template(name)
{
    public ParticleEffect Effect => effect;

    public static byte[] Encode(ParticleEffect effect, EffectForm form) => AssetJson.Write(new Stored(effect, form));

    public static EffectTemplate Decode(StoredAsset asset)
    {
        var stored = AssetJson.Read<Stored>(asset.Bytes);
        return new(asset.Name, stored.Effect, stored.Form);
    }

    public override Node Build()
    {
        var node = form == EffectForm.Canvas ? new RectNode(Name) : new Node(Name);
        node.Add<Component>(form == EffectForm.Frames ? new FrameEffect(effect) : new ParticleSystem(effect));
        return node;
    }

    internal sealed record Stored(ParticleEffect Effect, EffectForm Form);
}

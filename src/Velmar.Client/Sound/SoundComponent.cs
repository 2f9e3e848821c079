namespace Velmar.Sounds;

/// <summary>A cue that a widget plays.</summary>
public abstract class SoundComponent(string cueName)
{
    public string CueName => cueName;

    public abstract void Play();
}

/// <summary>A sound effect, played once; without the sound service, not at all.</summary>
/// <param name="cueSheet">The sheet that must hold the cue; with none, the cue is found among the registered sheets.</param>
public sealed class SeComponent(string cueName, string cueSheet = "") : SoundComponent(cueName)
{
    public override void Play()
    {
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play(CueName, cueSheet: cueSheet);
    }
}

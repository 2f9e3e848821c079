namespace Velmar.Sounds;

/// <summary>A cue that a widget plays.</summary>
public abstract class SoundComponent(string cueName)
{
    public string CueName => cueName;

    public abstract void Play();
}

/// <summary>A sound effect, played once, its cue found among the registered sheets; without the sound service, not at all.</summary>
public sealed class SeComponent(string cueName) : SoundComponent(cueName)
{
    public override void Play()
    {
        if (SoundManager.IsNotNull)
            SoundManager.Instance.GetSeSound().Play(CueName);
    }
}

namespace Velmar.Sounds;

/// <summary>A cue that a widget plays.</summary>
public abstract class SoundComponent(string cueName)
{
    public string CueName => cueName;

    public abstract void Play();
}

/// <summary>A sound effect, played once.</summary>
public sealed class SeComponent(string cueName) : SoundComponent(cueName)
{
    /// <summary>The game has no sound service to play it on yet.</summary>
    public override void Play() { }
}

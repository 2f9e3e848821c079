namespace Velmar.Decks;

/// <summary>How well a pilot handles an Arv; <see cref="A"/> is best.</summary>
public enum AptitudeRank
{
    None,
    A,
    B,
    C,
    D,
    E,
}

/// <param name="threshold">The highest sum of difficulty and technique that still ranks A.</param>
public sealed class AptitudeCalculator(int threshold)
{
    public AptitudeRank Calculate(int arvDifficultyRank, int pilotTechnique) =>
        AptitudeRank.A + Math.Clamp(arvDifficultyRank + pilotTechnique - threshold, 0, AptitudeRank.E - AptitudeRank.A);
}

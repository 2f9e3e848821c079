namespace Velmar.Toast;

/// <summary>A banner that cuts in, opening in one movement.</summary>
public sealed class CutInToastPerformer : BandToastPerformer
{
    protected override Task Unfold(float duration) => OpenAtOnce(duration).Ended;
}

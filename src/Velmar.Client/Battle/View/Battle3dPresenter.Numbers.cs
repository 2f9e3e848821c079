namespace Velmar.Battles;

public partial class Battle3dPresenter
{
    /// <summary>The renderers of damage, recovery and status numbers, handed out in turn.</summary>
    public NumberPerformer3D[] numberPerformers = [];

    int numbersPerformerIndex;

    /// <summary>
    /// The next renderer, whether or not its earlier numbers still show; none while the view has no renderers.
    /// </summary>
    public NumberPerformer3D? GetNumbersPerformer()
    {
        if (numberPerformers.Length == 0)
            return null;
        var performer = numberPerformers[numbersPerformerIndex];
        numbersPerformerIndex = (numbersPerformerIndex + 1) % numberPerformers.Length;
        return performer;
    }
}

using Velmar.Units;

namespace Velmar.Toast;

/// <summary>The link level of an Arv or a pilot, before and after it was raised.</summary>
public sealed class ArvLinkLevelResultToastModel(int currentLevel, int nextLevel) : ToastModelBase(UntilClosedByCount)
{
    /// <summary>The unit that grew, shown beside the figures; with none the band shows its figures alone.</summary>
    public UnitIconModelBase? Unit { get; init; }

    public int CurrentLevel => currentLevel;
    public int NextLevel => nextLevel;
}

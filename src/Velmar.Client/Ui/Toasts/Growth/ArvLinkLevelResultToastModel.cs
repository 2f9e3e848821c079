namespace Velmar.Toast;

/// <summary>The link level of an Arv or a pilot, before and after it was raised.</summary>
public sealed class ArvLinkLevelResultToastModel(int currentLevel, int nextLevel) : ToastModelBase(UntilClosedByCount)
{
    public int CurrentLevel => currentLevel;
    public int NextLevel => nextLevel;
}

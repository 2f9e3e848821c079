namespace Velmar.Battles;

/// <summary>The tutorial's part of the battle scene, which a running tutorial steers.</summary>
public abstract partial class TutorialBattle : Component
{
    public abstract void Initialize(BattleLocator locator);
}

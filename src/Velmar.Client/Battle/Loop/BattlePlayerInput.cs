namespace Velmar.Battles;

/// <summary>The battle's menu, speed, auto and log buttons.</summary>
public abstract partial class BattlePlayerInput : Component
{
    /// <summary>Whether auto mode is switched on.</summary>
    public abstract bool AutoModeState { get; }
}

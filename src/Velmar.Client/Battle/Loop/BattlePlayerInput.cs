namespace Velmar.Battles;

/// <summary>The battle's menu, speed, auto and log buttons.</summary>
public abstract partial class BattlePlayerInput : Component
{
    /// <summary>Whether auto mode is switched on.</summary>
    public abstract bool AutoModeState { get; }

    /// <summary>The battle is one of an automatic round.</summary>
    public abstract bool IsAutoRound { get; }

    /// <summary>Switches auto mode without storing the choice.</summary>
    public abstract void ForceSetAutoMode(bool isAuto);

    /// <summary>Puts back the player's last auto choice.</summary>
    public abstract void RestoreAutoModeFromPreferences();

    /// <summary>Brings the speed button's image into line with the battle time's setting.</summary>
    public abstract void SyncSpeedButton();
}

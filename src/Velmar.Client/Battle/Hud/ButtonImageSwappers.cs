namespace Velmar.Battles;

/// <summary>Shows a battle speed on the speed button.</summary>
public abstract partial class BattleSpeedButtonImageSwapper : Component
{
    public abstract void SwapImageForSetting(EBattleSpeedSetting setting);
}

/// <summary>Shows one of a button's two images, as for auto on and off.</summary>
public abstract partial class AtlasBinaryImageSwapper : Component
{
    public abstract void SetImage(bool isOn);
}

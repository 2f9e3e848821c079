namespace Velmar.Units;

/// <summary>The size of a picture. The value is the letter that ends its path.</summary>
public enum IconSize
{
    Small = 's',
    Medium = 'm',
    Large = 'l',
}

/// <summary>An Arv, a pilot, a scene card or an enemy, as an icon shows it.</summary>
public abstract class UnitIconData(IconType type, bool isSmallSize) : IconDataBase(type)
{
    /// <summary>Kept from being sold or used as material.</summary>
    public abstract bool IsLock { get; }

    public abstract int Rarity { get; }

    public abstract int WeaponType { get; }

    public abstract int OverLimit { get; }

    public abstract bool IsShowNewIcon { get; }

    public virtual bool IsEnemy { get; set; }

    public bool IsSmallSize => isSmallSize;

    public override string IconBackgroundSpriteName =>
        IsEnemy ? "thm_background_enemy" : string.Format("thm_background_rarity_{0}", Rarity);
}

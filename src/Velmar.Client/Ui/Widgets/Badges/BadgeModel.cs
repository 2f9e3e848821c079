namespace Velmar;

/// <summary>Whether something new or pending waits behind a button.</summary>
public abstract class BadgeModelBase(bool active)
{
    readonly ReactiveProperty<bool> isActive = new(active);

    public ReadOnlyReactiveProperty<bool> IsActive => isActive;

    public virtual void SetActive(bool active) => isActive.Value = active;
}

public class NormalBadgeModel(bool active = false) : BadgeModelBase(active);

/// <summary>A badge with a number, which shows while that is above 0.</summary>
public class CountBadgeModel(int count = 0) : BadgeModelBase(count > 0)
{
    readonly ReactiveProperty<int> badgeCount = new(count);

    public ReadOnlyReactiveProperty<int> BadgeCount => badgeCount;

    public void SetBadgeCount(int count)
    {
        badgeCount.Value = count;
        SetActive(count > 0);
    }
}

namespace Velmar;

/// <summary>Whether something new or pending waits behind a button.</summary>
public abstract class BadgeModelBase
{
    readonly ReactiveProperty<bool> isActive = new(false);

    protected BadgeModelBase(bool active) => SetActive(active);

    public ReadOnlyReactiveProperty<bool> IsActive => isActive;

    public virtual void SetActive(bool active) => isActive.Value = active;
}

public class NormalBadgeModel(bool active) : BadgeModelBase(active);

/// <summary>A badge with a number, which shows while that is above 0.</summary>
public class CountBadgeModel : BadgeModelBase
{
    readonly ReactiveProperty<int> badgeCount = new(0);

    public CountBadgeModel(int count)
        : base(count > 0) => SetBadgeCount(count);

    public ReadOnlyReactiveProperty<int> BadgeCount => badgeCount;

    public void SetBadgeCount(int count)
    {
        badgeCount.Value = count;
        SetActive(count > 0);
    }
}

using Velmar.Battles;

namespace Velmar.Dialogs;

/// <summary>A battle's own option page, which leads back to its menu.</summary>
public sealed class BattleOptionDialogModel(BattleLocator locator) : DialogModelBase
{
    public override void Close()
    {
        BattleMenuDialogPresenter.Queue(new(locator)).Forget();
        base.Close();
    }
}

/// <summary>How the attributes fare against each other.</summary>
public sealed class AttributeInfoDialogModel(Action? closeAction = null) : DialogModelBase(shouldBackgroundClose: true)
{
    public override void Close()
    {
        closeAction?.Invoke();
        base.Close();
    }
}

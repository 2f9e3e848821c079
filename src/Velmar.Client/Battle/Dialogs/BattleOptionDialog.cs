using Velmar.Battles;

namespace Velmar.Dialogs;

/// <summary>A battle's own option page, which leads back to the battle's menu as it closes.</summary>
public sealed class BattleOptionDialogModel(BattleLocator locator) : DialogModelBase(shouldBackgroundClose: true)
{
    public override void Close()
    {
        Scope.Current.Start(() => BattleMenuDialogPresenter.Queue(new(locator)));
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

using Velmar.Battles;
using Velmar.Options;
using Velmar.Saves;

namespace Velmar.Dialogs;

/// <summary>
/// A battle's own option page: the battle settings of the system options, saved as it closes, which leads back to the
/// battle's menu.
/// </summary>
public sealed class BattleOptionDialogModel(BattleLocator locator) : DialogModelBase
{
    public SystemOptionModel System { get; } = new(SaveData.Instance);

    public override void Close()
    {
        System.Save();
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

using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>What any of the skill dialogs shows. It may be set before or after the dialog opens, but only once.</summary>
public sealed class SkillDetailsDialogModel(IOpenInfoDetailsArgs? initialArgs = null)
    : DialogModelBase(shouldBackgroundClose: true)
{
    readonly ReactiveProperty<IOpenInfoDetailsArgs?> openDialogArgs = new(initialArgs);

    public ReadOnlyReactiveProperty<IOpenInfoDetailsArgs?> OpenDialogArgs => openDialogArgs;

    public void SetData(IOpenInfoDetailsArgs? args) => openDialogArgs.Value = args;
}

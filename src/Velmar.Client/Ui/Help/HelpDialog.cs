using Velmar.Helps;

namespace Velmar.Dialogs;

/// <summary>The help, in a dialog.</summary>
public sealed class HelpDialogModel(HelpScrollModel helpScrollModel) : DialogModelBase(shouldBackgroundClose: true)
{
    public HelpScrollModel HelpScrollModel => helpScrollModel;
}

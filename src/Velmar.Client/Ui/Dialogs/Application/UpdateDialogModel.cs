namespace Velmar.Dialogs;

/// <summary>The news of an update.</summary>
public sealed class UpdateDialogModel(string body) : DialogModelBase(shouldBackgroundClose: true)
{
    public string Body { get; set; } = body;
}

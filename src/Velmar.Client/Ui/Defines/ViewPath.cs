namespace Velmar.Defines;

/// <summary>The roots of the views' load paths.</summary>
public static class ViewPath
{
    public const string Root = "Views/";
    public const string DialogRoot = Root + "Dialogs/";
    public const string ToastRoot = Root + "Toast/";
    public const string DialogPerformer = DialogRoot + "DialogPerformer";
}

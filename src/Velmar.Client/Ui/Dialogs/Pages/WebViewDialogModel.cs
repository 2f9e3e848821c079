namespace Velmar.Dialogs;

/// <summary>A web page to show inside the game. Whoever follows a sign-in sets the callbacks and reads the addresses.</summary>
public class WebViewDialogModel(string title, string url, bool shouldBackgroundClose = true, string? buttonText = "")
    : DialogModelBase(shouldBackgroundClose)
{
    public string Title => title;
    public string Url => url;
    public string? ButtonText => buttonText;

    /// <summary>A message from the page's script. The game's own viewer runs no scripts, and sends none.</summary>
    public Action<string>? OnJS { get; set; }

    public Action<string>? OnError { get; set; }
    public Action<string>? OnHttpError { get; set; }
    public Action<string>? OnStarted { get; set; }
    public Action<string>? OnLoaded { get; set; }
    public Action<string>? OnHooked { get; set; }
}

/// <summary>The page of privacy options, which can be skipped.</summary>
public sealed class PrivacyOptionDialogModel(
    string title,
    string url,
    bool shouldBackgroundClose = true,
    string? buttonText = ""
) : WebViewDialogModel(title, url, shouldBackgroundClose, buttonText)
{
    readonly Subject<Unit> skip = new();

    public Observable<Unit> Skip => skip;

    public void OnSkip() => skip.OnNext(Unit.Default);
}

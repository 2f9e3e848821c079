namespace Velmar.Database.WebView;

/// <summary>An outside page: its address, or its path under the information root.</summary>
[Master]
public sealed partial class WebViewMaster([Key] string key, string url);

namespace Velmar.Common;

/// <summary>The scene data of a transition that opens an address in the system's browser, in place of a screen.</summary>
[SceneData]
public sealed class BrowserData(string url)
{
    [Stored]
    string url = url;

    public BrowserData()
        : this(Settings.Current.BrowserStartPage) { }

    public string Url => url;
}

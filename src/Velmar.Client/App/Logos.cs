namespace Velmar;

/// <summary>The logos that come with the game.</summary>
static class Logos
{
    public const string Title = "title";
    public const string Emblem = "emblem";
    public const string Studio = "studio";
    public const string Brakmere = "brakmere";
    public const string Quorinth = "quorinth";
    public const string SideStory = "side_story";

    public static RectNode Show(string name) => Of(new Image { Sprite = Find(name), Fit = ImageFit.Contain }, name);

    public static Sprite Find(string name) => PackagedResources.Require<Sprite>(Path(name));

    public static string Path(string name) => $"Logos/{name}";
}

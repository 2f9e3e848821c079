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

    /// <summary>
    /// The place that a loading cover shows behind its logo: the game's frontier behind its own, a story's city
    /// behind its series'. Null in a run without the pack, such as a test of the overlay's logic, which then shows
    /// the cover's plain colour.
    /// </summary>
    public static Sprite? FindScene(string name) => PackagedResources.Load<Sprite>(ScenePath(name));

    public static string ScenePath(string name) => $"Loading/{name}";

    public const string FrontierScene = "frontier";
    public const string QuorinthScene = "quorinth";
    public const string BrakmereScene = "brakmere";
}

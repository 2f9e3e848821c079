namespace Velmar;

/// <summary>Which picture lies behind which screen, as each screen declares it.</summary>
public static class BackgroundPathResolver
{
    /// <summary>The picture that most screens share.</summary>
    public const string Common = "2D/Backgrounds/Common/background_grange_01";

    /// <summary>The first and the last id of the screens that the table holds.</summary>
    const int FirstScreen = 2,
        LastScreen = 64;

    /// <summary>That of the active scene, which is the new screen's while it prepares.</summary>
    public static string GetBackgroundPath() => GetBackgroundPath(SceneNames.Parse(Scenes.Active.Name));

    /// <summary>Empty for a screen that has no picture of its own, and for every id outside the table.</summary>
    public static string GetBackgroundPath(SceneDefine scene) =>
        (int)scene is >= FirstScreen and <= LastScreen ? SceneDeclaration.Find(scene)?.Background ?? "" : "";
}

using Velmar.Debugging;
using Velmar.Tips;

namespace Velmar;

/// <summary>
/// A screen as its feature lists it in its <see cref="IViewSet"/>: the builder of its scene, and all that the game's
/// tables know of it. <see cref="TransitionManager.SceneOf{T}(SceneDefine, string, Func{T})"/> makes one; the rest
/// is said with <c>with { ... }</c>. See docs/screens.md.
/// </summary>
public sealed record SceneDeclaration
{
    internal SceneDeclaration(SceneDefine id, ViewBuilder builder) => (Id, Builder) = (id, builder);

    public SceneDefine Id { get; }

    /// <summary>The scene's load path, or its name for a scene that comes with the game.</summary>
    public string Path => Builder.Path;

    /// <summary>The picture behind the screen (<see cref="BackgroundPathResolver"/>); empty for none.</summary>
    public string Background { get; init; } = "";

    /// <summary>
    /// The bundles that the screen shows whoever plays, besides its <see cref="Background"/>: fetched and decoded as the
    /// change to the screen begins, while the screen before is still shown, and kept for it when that screen is left
    /// (see <see cref="ScreenAssetsAhead"/>). What depends on the player's state is loaded by the screen alone.
    /// </summary>
    public string[] Assets { get; init; } = [];

    /// <summary>What the screen shows: its background as the table gives it, and its <see cref="Assets"/>.</summary>
    public IEnumerable<string> Needs =>
        BackgroundPathResolver.GetBackgroundPath(Id) is [_, ..] background ? [background, .. Assets] : Assets;

    /// <summary>The music that starts when the screen is shown; by default it leaves what plays.</summary>
    public SceneBgm Bgm { get; init; }

    /// <summary>The group whose loading tips the screen shows first.</summary>
    public SceneType Tips { get; init; } = SceneType.All;

    /// <summary>How the gallery shows the screen where no play reaches it; the picture is named after the id.</summary>
    public Sample? Sample { get; init; }

    internal ViewBuilder Builder { get; }

    public static implicit operator ViewBuilder(SceneDeclaration screen) => screen.Builder.Declaring(screen);

    /// <summary>Every screen that a feature declares, by id.</summary>
    public static IReadOnlyDictionary<SceneDefine, SceneDeclaration> All
    {
        get
        {
            var declared = ViewRegistry.Declared<SceneDeclaration>();
            if (declared != source)
                (byId, source) = (declared.Values.ToDictionary(screen => screen.Id), declared);
            return byId;
        }
    }

    static IReadOnlyDictionary<string, SceneDeclaration>? source;
    static Dictionary<SceneDefine, SceneDeclaration> byId = [];

    /// <summary>Null for an id that no feature has built yet.</summary>
    public static SceneDeclaration? Find(SceneDefine id) => All.GetValueOrDefault(id);
}

/// <summary>A screen's music: a cue, or the player's favourite. The default is none, which leaves the music as it is.</summary>
public readonly record struct SceneBgm
{
    readonly string? cue;

    SceneBgm(string? cue, bool isFavorite) => (this.cue, IsFavorite) = (cue, isFavorite);

    /// <summary>The piece that the player chose; menu-like screens play it.</summary>
    public static SceneBgm Favorite { get; } = new(null, isFavorite: true);

    public bool IsFavorite { get; }

    /// <summary>Empty for none, and for the favourite before the player's state has arrived.</summary>
    public string CueName => IsFavorite ? BgmResolver.FavoriteBgmCue : cue ?? "";

    public static implicit operator SceneBgm(string cue) => new(cue, isFavorite: false);
}

namespace Velmar.Battles;

/// <summary>
/// What a battle draws that the screen before it makes ready while it is shown: the programs that the battle draws with
/// besides its units (<see cref="ShaderVariantCollection.BattleShaders"/>), linked one a frame so that the screen stays
/// smooth, where the battle's first frame and its first effects linked them; and the page of the common atlas that its
/// HUD's marks lie on, decoded on the workers, where it shared them with the battle's loading. The battle takes them over
/// as it loads; if the player leaves for another screen, they are let go. The pages of the status icons wait for the
/// battle to foresee its first status (<see cref="ForeseeStatuses"/>): many battles show none, and decoded ahead they
/// were carried, a page of some 2.7 MB, through every such battle and its peak.
/// </summary>
public static class BattleAhead
{
    static ProgramsAhead? programs;
    static IDisposable[] pages = [];

    /// <summary>The keeps of the status icons' pages, once a battle has foreseen a status; none before.</summary>
    static IDisposable[] statusPages = [];

    /// <summary>The battle screen built while the server starts the battle, for the battle to load; null if none.</summary>
    static BattleScene? scene;

    /// <summary>A reset loses the GL context, and its programs with it; the pages are the packaged atlas's.</summary>
    static BattleAhead() =>
        GameLoop.Resetting += () =>
        {
            Array.ForEach(pages, page => page.Dispose());
            LetGoOfStatusPages();
            (programs, pages, scene) = (null, [], null);
        };

    /// <summary>
    /// Builds the battle screen, which is inert until it is loaded, while the main thread would only wait for the
    /// server's start: the loading takes it (<see cref="TakeScene"/>) in place of building its own. Built outside any
    /// screen's flow, as the loading builds it.
    /// </summary>
    public static void BuildScene()
    {
        LetGoOfScene();
        scene = SceneFlow.Run(null, BattleScene.CreateShown);
    }

    /// <summary>The screen built ahead, which is then no longer held; else a new one.</summary>
    public static BattleScene TakeScene()
    {
        var built = scene;
        scene = null;
        return built is { Node.IsDestroyed: false } ? built : BattleScene.CreateShown();
    }

    /// <summary>A start that failed: the screen built for it goes.</summary>
    public static void LetGoOfScene()
    {
        scene?.Node.Destroy();
        scene = null;
    }

    /// <summary>How many programs are held for a battle to come: those that were not linked before.</summary>
    public static int ProgramsHeld => programs?.Count ?? 0;

    /// <summary>Makes ready what is not ready yet; ends early once it is let go or taken over.</summary>
    public static async Task Prepare()
    {
        if (programs is not null || !Screen.IsDrawn)
            return;
        var ahead = programs = new ProgramsAhead();
        var battlePages = HudPages();
        pages = Array.ConvertAll(battlePages, page => page.KeepDecoded());
        var decoding = Task.WhenAll(battlePages.Select(page => page.DecodeAhead()));
        foreach (var variant in ShaderVariantCollection.BattleShaders.Variants)
        {
            await Wait.NextFrame();
            if (programs != ahead)
                break;
            try
            {
                ahead.Link(Shader.Find(variant.ShaderName), variant.Keywords, variant.Passes);
            }
            catch (InvalidDataException error)
            {
                Log.Warning($"A battle's program was not linked ahead; its first frame links it. {error.Message}");
            }
        }
        await decoding;
    }

    /// <summary>
    /// The battle loads: the programs linked for it are its own, kept as every program drawn with is, and it keeps the
    /// pages until it ends by the keeps returned. A battle that nothing made ready decodes them beside its first
    /// frames.
    /// </summary>
    public static IDisposable[] TakeOver(Scope scope)
    {
        var kept = pages;
        if (kept.Length == 0 && Screen.IsDrawn)
        {
            var battlePages = HudPages();
            kept = Array.ConvertAll(battlePages, page => page.KeepDecoded());
            scope.Start(() => Task.WhenAll(battlePages.Select(page => page.DecodeAhead())));
        }
        (programs, pages) = (null, []);
        return kept;
    }

    /// <summary>Deletes the programs that nothing has drawn with since they were linked, and lets the pages go.</summary>
    public static void LetGo()
    {
        programs?.Dispose();
        Array.ForEach(pages, page => page.Dispose());
        (programs, pages) = (null, []);
    }

    /// <summary>
    /// The battle knows that a status will show before long, as an action whose statuses are computed before it plays,
    /// or a wave whose enemies start with some under the HUD that their entrance hides: the status icons' pages are
    /// decoded on the workers and put on the GPU off the main thread meanwhile, and kept until the battle ends
    /// (<see cref="LetGoOfStatusPages"/>). Asked again, it does nothing.
    /// </summary>
    public static void ForeseeStatuses()
    {
        if (statusPages.Length > 0 || !Screen.IsDrawn)
            return;
        var due = StatusPages();
        statusPages = Array.ConvertAll(due, page => page.KeepDecoded());
        Scope.Current.Start(() => Task.WhenAll(due.Select(page => page.DecodeAhead())));
    }

    /// <summary>As the battle ends: the status icons' pages go at the next change that does not draw them.</summary>
    public static void LetGoOfStatusPages()
    {
        Array.ForEach(statusPages, page => page.Dispose());
        statusPages = [];
    }

    /// <summary>A sprite of the turn order, which lies on the page of the battle HUD's marks.</summary>
    const string TurnOrderSprite = "timeline_bg_white";

    /// <summary>The page of the atlas loaded now that the HUD's marks lie on, which its turn order shows from the first turn.</summary>
    static Picture[] HudPages() => PagesOf([TurnOrderSprite]);

    /// <summary>The pages of the atlas loaded now that the status icons' sprites lie on.</summary>
    static Picture[] StatusPages() => PagesOf(SpriteTables.StatusEffectIcon.Data.Select(icon => icon.SmallIcon.Name));

    static Picture[] PagesOf(IEnumerable<string> sprites) =>
        PackagedResources.Load<SpriteAtlas>(Atlases.CommonPath) is not { } atlas
            ? []
            : [.. sprites.Select(name => atlas.Find(name)?.Texture).OfType<Picture>().Distinct()];
}

/*
 * Runs whole content builds in temporary workshops and checks the pack that comes out: its items,
 * its bytes, its faults and how it is served while a build is under way. Most tests start from the
 * shared sample sources and swap recipes or add a file to reach one case. Tests that must look at
 * a build in progress use a step that signals when it starts and blocks until released, so they
 * wait for the signal, inspect, release, and only then await the build.
 */
using Velmar.Database;

namespace Velmar.ContentBuilder.Tests;

public class ContentBuildTests
{
    /// <summary>
    /// The two text files list their columns in different orders and feed one table. The # row is
    /// skipped, and the backslash and n inside the quoted cell become a line break in the built
    /// text.
    /// </summary>
    static readonly (string, string)[] sample =
    [
        ("texts/CommonText/dialogs.csv", "key,value\n# Buttons\nOk,\"Yes, go\\non\"\n"),
        ("texts/CommonText/more.csv", "value,key\nClose,Cancel\n"),
        ("assets/2D/coin.svg", Workshop.Square("red", attributes: "data-border='1 2 3 4'")),
        ("assets/Scripts/intro.txt", "Hello"),
        ("assets/Sounds/beep.raw", "beep"),
        ("packaged/Marks.atlas/small.svg", Workshop.Square("lime", side: 4)),
        ("packaged/Marks.atlas/large.svg", Workshop.Square("blue", side: 20)),
        ("download-steps/Required.json", """{"Paths":["2D/"]}"""),
    ];

    [Fact]
    public void Sources_become_what_the_game_loads()
    {
        using var workshop = new Workshop(sample);
        // The streaming folder must point at the built pack before the game starts, since the
        // packaged atlas and the master are then loaded from there.
        AppPaths.Streaming = workshop.Build.Run().Pack.Streaming;
        using var game = new TestGame();

        // Only the coin gets download step 1, because its path lies under the 2D/ prefix of
        // Required.json; the rest stay at 0.
        Assert.Equal(
            [("2D/coin", 1, 1), ("Masters/CompositeMaster", 3, 0), ("Scripts/intro", 2, 0), ("Sounds/beep", 0, 0)],
            workshop.Items.Select(item => (item.LoadPath, item.EncryptionType, item.DownloadStep))
        );
        var master = workshop.Fetch("Masters/CompositeMaster");
        Assert.Equal(
            ["Close", "Yes, go\non"],
            new MemoryDatabase(master).CommonTextMasterTable.All.Select(text => text.Value)
        );
        Assert.Equal(master, game.Run(Downloads.ApplicationMasterLoader.LoadMaster()));

        // The border of 1 2 3 4 comes out doubled and in another order: 2, 8, 6, 4.
        var coin = AssetBundle.FromBytes(workshop.Fetch("2D/coin")).Load<Sprite>("2D/coin")!;
        Assert.Equal(("coin", new Vector2(8), new Insets(2, 8, 6, 4)), (coin.Name, coin.Size, coin.Border));

        var atlas = PackagedResources.Require<SpriteAtlas>("Marks");
        foreach (var (name, color) in new[] { ("small", Color.FromRgb(0x00FF00)), ("large", Color.FromRgb(0x0000FF)) })
        {
            // Each sprite's edge colour must run on into the gutter around it, or filtering at the
            // edge would mix in a neighbour. The two pixels read are opposite outer corners of
            // that gutter; the right and top edges are exclusive, hence the -1.
            var (sheet, rect) = ((Picture)atlas.Find(name)!.Texture, atlas.Find(name)!.Rect);
            const int Gutter = SheetPacker.Gutter;
            Assert.Equal(color, sheet[(int)rect.Left - Gutter, (int)rect.Bottom - Gutter]);
            Assert.Equal(color, sheet[(int)rect.Right + Gutter - 1, (int)rect.Top + Gutter - 1]);
        }
    }

    [Fact]
    public void An_edit_reruns_one_step_and_gives_the_bytes_of_a_clean_build()
    {
        // The two extra files are deleted later, one from the assets and one from the packaged
        // files, to show that their output goes with them.
        using var edited = new Workshop([
            .. sample,
            ("assets/old.txt", "soon gone"),
            ("packaged/old.txt", "soon gone"),
        ]);
        var first = edited.Build.Run();
        Assert.True(edited.Build.IsUpToDate());

        edited.Write("assets/Scripts/intro.txt", "Goodbye");
        foreach (var old in Directory.GetFiles(edited.Build.SourceFolder, "old.txt", SearchOption.AllDirectories))
            File.Delete(old);
        var second = edited.Build.Run();

        using var clean = new Workshop([.. sample, ("assets/Scripts/intro.txt", "Goodbye")]);
        clean.Build.Run();
        // Three sources changed, but only the edited text needs a step; the deletions cost none.
        Assert.Equal((6, 1), (first.StepsRun, second.StepsRun));
        Assert.NotEqual(first.Version, second.Version);
        // Equal snapshots prove that the cached steps left nothing of the deleted files behind.
        Assert.Equal(clean.Snapshot(), edited.Snapshot());
    }

    [Fact]
    public async Task A_build_that_waits_for_its_turn_shows_how_far_the_other_is()
    {
        using var workshop = new Workshop(sample);
        // The second build is a copy of this one with the same recipes and folders, so it has to
        // wait its turn and then finds everything made.
        var first = workshop.Build with { Recipes = [new FolderAssets(), new HeldRecipe()] };
        List<BuildProgress> seen = [];
        var second = first with
        {
            OnProgress = at =>
            {
                // Progress is reported from the build's own thread while the test reads the list,
                // so both sides take the lock.
                lock (seen)
                    seen.Add(at);
            },
        };

        var running = Task.Run(first.Run);
        // The second build may start only once the first is inside its held step, or it could take
        // the turn itself.
        HeldRecipe.Started.Wait(TimeSpan.FromSeconds(30));
        var waiting = Task.Run(second.Run);
        // The held step is the only one left, so the first build has said that it is all but done.
        SpinWait.SpinUntil(
            () =>
            {
                lock (seen)
                    return seen.Any(at => at.Done == at.Total - 1);
            },
            TimeSpan.FromSeconds(30)
        );
        HeldRecipe.Release.Set();

        var steps = (await running).StepsRun;
        Assert.Equal(0, (await waiting).StepsRun);
        // The second build ran no step, so a report of all but one of the first build's steps must
        // describe the other build.
        lock (seen)
            Assert.Contains(seen, at => at.Done == steps - 1 && at.Total == steps);
    }

    /// <summary>A step that waits to be let go, so that a test can look at a build while it runs.</summary>
    sealed class HeldRecipe : IRecipe
    {
        /// <summary>
        /// These events are static and nothing resets them, so the recipe can hold just one build
        /// in a process. A second test would need its own, or resets such as those in HeldStep.
        /// </summary>
        public static readonly ManualResetEventSlim Started = new();
        public static readonly ManualResetEventSlim Release = new();

        public IEnumerable<Step> Plan(Sources sources) => [Step.Of("held", 0, Hold)];

        static IEnumerable<Asset> Hold(int _)
        {
            Started.Set();
            Release.Wait();
            return [Asset.Text("Held/text", "let go")];
        }
    }

    [Fact]
    public async Task A_first_build_serves_the_title_s_part_while_it_makes_the_rest()
    {
        using var workshop = new Workshop(sample);
        // The title's part asks for the packaged files by prefix and for no step by name. The held
        // step is outside it, so the part can be offered while that step blocks.
        var build = workshop.Build with
        {
            Recipes = [new FolderAssets(), new Fixed(HeldStep.Of(round: 1))],
            Title = new(["content/packaged/"], []),
        };

        var running = Task.Run(build.Run);
        Assert.True(HeldStep.Started.Wait(TimeSpan.FromSeconds(30)));
        Assert.True(SpinWait.SpinUntil(build.OffersTitlePart, TimeSpan.FromSeconds(30)));
        // The tables and what comes with the game are there, and nothing else yet.
        var part = workshop.Catalog;
        Assert.Equal(["Masters/CompositeMaster"], part.Items.Select(item => item.LoadPath));
        // A partial pack carries a completion between 0 and 1; the whole one has null, as checked
        // below.
        Assert.InRange(part.Completion!.Value, 0.01f, 0.99f);
        Assert.True(File.Exists(Path.Combine(build.Pack.Streaming, PackagedResources.FileOf("Marks"))));
        Assert.False(build.IsUpToDate());

        HeldStep.Let();
        var whole = await running;
        Assert.False(build.OffersTitlePart());
        Assert.Null(workshop.Catalog.Completion);
        Assert.NotEqual(part.Version, whole.Version);
        Assert.Contains(workshop.Items, item => item.LoadPath == "Held/text");

        // A pack in place serves on, whole, until the next one is: no part is offered in between.
        workshop.Write("assets/Scripts/intro.txt", "Goodbye");
        // The recipe is built on this thread before the task starts, so Of has already reset both
        // events. Otherwise the wait below could pass on the signal of round 1.
        var next = Task.Run((build with { Recipes = [new FolderAssets(), new Fixed(HeldStep.Of(round: 2))] }).Run);
        Assert.True(HeldStep.Started.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal((whole.Version, false), (build.Pack.ReadVersion(), build.OffersTitlePart()));
        HeldStep.Let();
        Assert.NotEqual(whole.Version, (await next).Version);
    }

    /// <summary>A step that the title does not need, and that waits to be let go.</summary>
    static class HeldStep
    {
        public static readonly ManualResetEventSlim Started = new();
        static readonly ManualResetEventSlim release = new();

        /// <param name="round">Another round is another input, which the cache has no result for.</param>
        public static Step Of(int round)
        {
            // Both events are still set from an earlier round: a stale Started would end the
            // test's wait too early, and a stale release would let the step run straight through.
            Started.Reset();
            release.Reset();
            return Step.Of("held", round, Hold);
        }

        public static void Let() => release.Set();

        static IEnumerable<Asset> Hold(int round)
        {
            Started.Set();
            release.Wait();
            return [Asset.Text("Held/text", $"let go {round}")];
        }
    }

    [Fact]
    public void Vector_art_draws_the_atlas_sprites_that_it_names()
    {
        using var workshop = new Workshop(sample);
        workshop.Write(
            "assets/2D/tip.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><use data-sprite="attribute_1" width="8" height="8"/></svg>"""
        );
        workshop.Build.Run();

        var tip = AssetBundle.FromBytes(workshop.Fetch("2D/tip")).Load<Sprite>("2D/tip")!;
        var picture = (Picture)tip.Texture!;
        // The drawing holds nothing but the named sprite, so a centre pixel that is not
        // transparent must come from it.
        Assert.NotEqual(0, picture[picture.Width / 2, picture.Height / 2].A);
    }

    [Fact]
    public void Vector_art_names_a_shot_that_is_missing()
    {
        using var workshop = new Workshop(sample);
        workshop.Write(
            "assets/2D/tip.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect data-shot="cards/none"/></svg>"""
        );
        // ShotInsets joins the recipes so that the shot is looked up. The fault must still name
        // the svg that asked for it.
        var build = workshop.Build with { Recipes = [new FolderAssets(), new ShotInsets()] };

        Assert.Contains(
            "content/assets/2D/tip.svg: There is no shot 'cards/none'.",
            Assert.Throws<ContentException>(build.Run).Message
        );
    }

    [Theory]
    [InlineData(
        "texts/CommonText/new.csv",
        "key,value\n\nOk,again",
        "new.csv:3: CommonTextMaster Ok is already at content/texts/CommonText/dialogs.csv:3"
    )]
    [InlineData("texts/CommonText/new.csv", "key,valeu\n", "new.csv: The column 'valeu'")]
    [InlineData("texts/CommonText/new.csv", "key,value\nA,one, two", "new.csv:2: The row has 3 cells")]
    [InlineData("texts/CommonText/new.csv", "key,value\nA,say \"hi\"", "new.csv:2: A quotation mark")]
    [InlineData("texts/ComonText.csv", "key,value\n", "ComonText.csv: This is no CSV file")]
    [InlineData("tables/Copyright.csv", "heading_id,sub_id\n1,two", "Copyright.csv:2: sub_id: \"two\"")]
    [InlineData("tables/Copyright.csv", "heading_id,sub_id\n# No such heading\n7,1", "Copyright.csv:3: ")]
    [InlineData("packaged/Marks.atlas/torn.svg", "<svg", "content/packaged/Marks.atlas/torn.svg: ")]
    [InlineData("assets/2D/coin.txt", "twin", "'2D/coin' is also made by content/assets/2D/coin.svg")]
    [InlineData("assets/links.json", """{"$type":"Process"}""", "content/assets/links.json: 'links' cannot be read")]
    [InlineData(
        "assets/2D/tip.svg",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><use data-sprite="no_such_sprite"/></svg>""",
        "content/assets/2D/tip.svg: The atlas draws no sprite 'no_such_sprite'."
    )]
    public void A_fault_names_its_place_and_leaves_the_last_good_pack(string path, string text, string expected)
    {
        using var workshop = new Workshop(sample);
        // A good build has to come first, so that there is a pack for the failed one to leave
        // untouched.
        workshop.Build.Run();
        var good = workshop.Snapshot();

        workshop.Write(path, text);

        Assert.Contains(expected, Assert.Throws<ContentException>(workshop.Build.Run).Message);
        Assert.Equal(good, workshop.Snapshot());
        // The old pack stays in place, yet it no longer matches the sources, so the next build
        // must not be skipped.
        Assert.False(workshop.Build.IsUpToDate());
    }

    [Theory]
    [InlineData(new[] { "content/packaged/" }, new[] { "se" }, "no step is named \"se\"")]
    [InlineData(new[] { "VoiceTitle_" }, new string[0], "no step's name begins with \"VoiceTitle_\"")]
    public void A_title_part_that_asks_for_a_step_that_no_recipe_plans_fails_the_build_by_its_name(
        string[] prefixes,
        string[] names,
        string problem
    )
    {
        using var workshop = new Workshop(sample);
        var build = workshop.Build with { Title = new(prefixes, names) };

        var fault = Assert.Throws<ContentException>(build.Run).Faults.Single();
        // The fault is placed at the title's part, since no source file is to blame.
        Assert.Equal("the title's part", fault.Where);
        Assert.Contains(problem, fault.Problem);
        // Nothing was built before in this workshop, so a failed first build leaves no pack to
        // serve.
        Assert.False(build.Pack.IsServed);
    }

    [Theory]
    [InlineData("nowhere", "loop: 'egg' depends on 'nowhere', which is missing.")]
    [InlineData("egg", "loop: 'egg' has circular dependencies.")]
    public void Dependencies_must_exist_and_end(string dependency, string expected)
    {
        using var workshop = new Workshop();
        // The step's input is the name that its asset egg depends on: nowhere is made by no step,
        // and egg closes a loop on itself.
        var step = Step.Of(
            "loop",
            dependency,
            static needed => [Asset.Text("egg", "") with { Dependencies = [needed] }]
        );

        Assert.Equal(
            expected,
            Assert.Throws<ContentException>((workshop.Build with { Recipes = [new Fixed(step)] }).Run).Message
        );
    }

    [Fact]
    public void A_step_can_render_with_the_engine()
    {
        using var workshop = new Workshop();
        // The colour goes in as the step's input and not as a captured variable, which the static
        // lambda would refuse.
        var step = Step.Rendering(
            "plate",
            Ui.Theme.Amber,
            static color =>
            {
                Scenes.Add(ViewLanguage.Pane(Ui.Surface.Flat(color)).With(new Canvas()));
                // A step of zero seconds draws the new scene without moving time on, and must come
                // before the capture.
                GameLoop.Step(0);
                return [Asset.Sprite("plate", Screen.Capture())];
            }
        );

        (workshop.Build with { Recipes = [new Fixed(step)] }).Run();

        using var game = new TestGame();
        Assert.Equal(
            Ui.Theme.Amber.ToBytes(),
            AssetBundle.FromBytes(workshop.Fetch("plate")).Load<Picture>("plate")![50, 50].ToBytes()
        );
    }

    /// <summary>
    /// Plans the given steps whatever the sources hold, so a test can run a single step without
    /// writing files for it.
    /// </summary>
    sealed class Fixed(params Step[] steps) : IRecipe
    {
        public IEnumerable<Step> Plan(Sources sources) => steps;
    }
}

using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Scenarios;
using Velmar.Scenarios.Commands;
using Velmar.Sounds;
using static Velmar.Client.Tests.Scenarios.StageObjectTests;
using AssetType = Velmar.Defines.ScenarioDefine.AssetType;
using GraphicObjectModel = Velmar.Scenarios.GraphicObjectModel;
using TextAreaController = Velmar.Scenarios.TextAreaController;
using TextAreaModel = Velmar.Scenarios.TextAreaModel;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>
/// The game's character, stage and text commands as the table builds them: what a line must hold, what it asks for,
/// and what it changes. Character 1002 has a skeleton in costume 01; character 1001 is drawn in layers.
/// </summary>
public sealed class GameCommandTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly Assets assets = new();
    readonly CommandController controller = new([]);
    readonly CommandStacker table;
    readonly GraphicObjectModel stage;
    readonly CharacterAssetManager characters;

    public GameCommandTests()
    {
        characters = new(assets);
        // Manager is handed over before the table exists. That works because it reads the table
        // field on each lookup and not when it is made.
        var models = new EmptyCommandModelStacker(new Manager(this), controller);
        // The table's commands change this same stage model, so tests can execute a line and read
        // the result here.
        stage = models.GraphicObjectModel!;
        table = new(models, controller, assets, characters, isCharacterHighQuality: true);
        table.Initialize();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first string is an earlier line to prepare, or nothing; the second is the line under
    /// test. A null refusal means that the line must be accepted.
    /// </summary>
    [Theory]
    // A layered character's pictures are chosen by face and pose, asked for in that order.
    [InlineData("", "[2dCharacter id=a characterId=1001 costume=01 pose=1]", "2dCharacter needs a face.")]
    [InlineData("", "[2dCharacter id=a characterId=1001 costume=01 face=1]", "2dCharacter needs a pose.")]
    [InlineData("", "[2dCharacter id=s characterId=1002 costume=01]", null)]
    // A skeleton needs only its costume; any other character the costume, face and pose, also before it is shown.
    [InlineData("[2dCharacter id=s characterId=1002 costume=01]", "[costume id=s]", "costume needs a Costume.")]
    [InlineData("[2dCharacter id=s characterId=1002 costume=01]", "[costume id=s costume=02]", null)]
    [InlineData("", "[costume id=a]", "costume needs a costume.")]
    [InlineData("", "[costume id=a costume=02 pose=1]", "costume needs a face.")]
    // A costume for a character that no earlier line has brought on is a fault of the script.
    [InlineData("", "[costume id=a costume=02 face=1 pose=1]", "The specified ID is not registered id:a")]
    [InlineData(
        "[2dCharacter id=a characterId=1001 costume=01 pose=1 face=1]",
        "[costume id=a costume=02 face=1]",
        "costume needs a pose."
    )]
    [InlineData("", "[eyeSpeedChange id=a]", "eyeSpeedChange needs a speed.")]
    [InlineData("", "[mouthSpeedChange speed=0.1]", "mouthSpeedChange needs an id.")]
    // A material line names its material; one without an id meets no object and does nothing.
    [InlineData("", "[2dMaterial id=card]", "2dMaterial needs a path.")]
    [InlineData("", "[2dMaterial path=Materials/Sepia]", null)]
    public void A_line_without_what_its_character_needs_is_refused_before_the_script_plays(
        string before,
        string line,
        string? refusal
    )
    {
        // The earlier line is only prepared, never executed. That is enough for a later costume
        // line to know the character, so preparing must follow script order.
        if (before != "")
            Prepare(before);

        // Record.Exception gives null when nothing is thrown, which matches the cases with a null
        // refusal.
        Assert.Equal(refusal, Record.Exception(() => Prepare(line))?.Message);
    }

    [Fact]
    public void A_skeleton_that_changes_costume_asks_for_the_new_skeleton_its_settings_and_its_backlog_faces()
    {
        Prepare("[2dCharacter id=s characterId=1002 costume=01]");
        Prepare("[costume id=s costume=02]");

        // Character 1002 in costume 02 gives 100202, so the filter drops what costume 01 asked
        // for. The comparison also fixes the order: skeleton, settings, then backlog face.
        Assert.Equal(
            [
                (AssetType.Skeleton, "2D/Skeletons/100202/Skeleton_100202"),
                (AssetType.SkeletonSetting, "Views/Scenarios/Settings/SkeletonSetting_100202"),
                (AssetType.LogIcon, "2D/Scenarios/Log/character_face_100202_101"),
            ],
            assets.Registered.Where(entry => entry.Path.Contains("100202"))
        );
    }

    /// <summary>
    /// A skeletal character whose skeleton did not arrive still comes on the stage, with no costume to show; its settings
    /// are asked for before its skeleton, then its backlog faces, and so for a change of costume.
    /// </summary>
    [Fact]
    public void A_skeleton_that_did_not_arrive_leaves_a_character_without_a_costume()
    {
        // Preparing registers the paths, but Loaded stays empty, so each later request for them
        // returns null, as if the asset had not arrived.
        Prepare("[2dCharacter id=s characterId=1002 costume=01]");
        Prepare("[costume id=s costume=02]");

        var icons = new LogIconModel();
        // Both commands are built by hand on the same stage, assets and registry as the table, so
        // they see what the two prepared lines registered.
        var (character, costume) = (
            new Velmar.Scenarios.Commands.TwoCharacterCommand(
                stage,
                assets,
                characters,
                icons,
                isCharacterHighQuality: true
            ),
            new CostumeCommand(stage, assets, characters, icons)
        );
        Run(character.Execute(Parse("[2dCharacter id=s characterId=1002 costume=01]")));
        Run(costume.Execute(Parse("[costume id=s costume=02]")));

        Assert.Null(Assert.IsType<CharacterSkeletonModel>(stage.GetSpriteModel("s")).Skeleton);
        // Asked grows with each GetResource call, found or not. Three requests for bringing the
        // character on and three for the costume change make six. Note that the settings come
        // before the skeleton here, while Prepare registers them the other way round.
        Assert.Equal(
            [
                AssetType.SkeletonSetting,
                AssetType.Skeleton,
                AssetType.LogIcon,
                AssetType.SkeletonSetting,
                AssetType.Skeleton,
                AssetType.LogIcon,
            ],
            assets.Asked
        );
    }

    [Fact]
    public void A_backlog_row_shows_the_speakers_icon_at_its_own_size_and_no_icon_row_without_one()
    {
        using var picture = Velmar.Engine.Picture.Generate("face", 2, 2, (_, _) => Color.White);
        var icons = new LogIconModel();
        // The icon is stored under "maren", which is the second argument of the log item below;
        // the displayed name "Maren" plays no part in the match.
        icons.AddLogIcon(new Sprite("face", picture, new(0, 0, 2, 2)), "maren");
        var row = game.Spawn(new MenuLogItemPresenter());
        row.Initialize(icons, null, null);

        row.SetData(new ScenarioLogItem("Maren", "maren"));
        game.Step();
        var face = row.Node.FindAllInChildren<Image>().Single(image => image.Sprite?.Name == "face");
        Assert.Equal((new Vector2(2, 2), true), (face.Node.Rect.Size, face.Node.IsActiveInHierarchy));

        // The same row is filled again, so the icon of the earlier speaker has to be hidden. The
        // check looks at the whole hierarchy because hiding a parent of the image counts as well.
        row.SetData(new ScenarioLogItem("Someone", "stranger"));
        game.Step();
        Assert.False(face.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void The_faces_of_a_costume_that_the_script_fetched_reach_the_backlog_together()
    {
        // The path must equal the one the catalog lists for costume 01: the log icon prefix, then
        // 100201_101.
        const string face = "2D/Scenarios/Log/character_face_100201_101";
        using var picture = Velmar.Engine.Picture.Generate("face", 2, 2, (_, _) => Color.White);
        assets.Loaded[face] = new Sprite("character_face_100201_101", picture, new(0, 0, 2, 2));
        var icons = new LogIconModel();
        // Has to run before Load, since Assets returns nothing for a path that was not registered,
        // even if it is in Loaded.
        LogIcons.Register(assets, 1002, "01");

        Run(LogIcons.Load(assets, icons, 1002, "01", together: true));
        Assert.Same(assets.Loaded[face], icons.GetLogIconSprite(1002, "01", "101"));
    }

    /// <summary>Backlog faces come one to a line or in paired lists; a later face of an id takes its place.</summary>
    [Fact]
    public void Backlog_faces_are_fetched_for_their_ids_and_a_later_one_replaces_an_earlier()
    {
        var icons = new LogIconModel();
        var command = new LogIconCommand(icons, assets);
        using var picture = Velmar.Engine.Picture.Generate("face", 2, 2, (_, _) => Color.White);
        foreach (var path in new[] { "Log/p", "Log/q" })
            assets.Loaded[path] = new Sprite(path, picture, new(0, 0, 2, 2));

        // This line has a path but no id, and the next has an id but no path, so each message is
        // reached by leaving out exactly one parameter.
        Assert.Equal(
            "logIcon needs an id or ids.",
            Record.Exception(() => command.Prepare(Parse("[logIcon path=Log/p]")))?.Message
        );
        Assert.Equal(
            "logIcon needs a path.",
            Record.Exception(() => command.Prepare(Parse("[logIcon id=a]")))?.Message
        );
        // Lists are paired by position: a gets Log/p and b gets Log/q.
        command.Prepare(Parse("[logIcon ids=a,b paths=Log/p,Log/q]"));
        Assert.Equal([(AssetType.LogIcon, "Log/p"), (AssetType.LogIcon, "Log/q")], assets.Registered);

        Run(command.Execute(Parse("[logIcon ids=a,b paths=Log/p,Log/q]")));
        Assert.Equal(
            (assets.Loaded["Log/p"], assets.Loaded["Log/q"]),
            (icons.GetLogIconSprite("a"), icons.GetLogIconSprite("b"))
        );
        // Needs no Prepare of its own, because the paired line already registered Log/q.
        // Afterwards a and b share one picture.
        Run(command.Execute(Parse("[logIcon id=a path=Log/q]")));
        Assert.Same(assets.Loaded["Log/q"], icons.GetLogIconSprite("a"));
        // Log/none was never registered, so the request returns null. The icon that a already had
        // must stay and not be replaced by nothing.
        Run(command.Execute(Parse("[logIcon id=a path=Log/none]")));
        Assert.Same(assets.Loaded["Log/q"], icons.GetLogIconSprite("a"));
    }

    /// <summary>
    /// An emoticon is an effect made from the template that its line names, with no picture until a change names one;
    /// a change names a picture and moves nothing.
    /// </summary>
    [Fact]
    public void An_emoticon_comes_from_its_template_and_shows_a_mark_once_a_change_names_one()
    {
        // The line names the emoticon sweat, yet the model starts with a null EmoticonId; only the
        // change line below sets one.
        const string Line = "[2dEmoticon id=mark path=Views/Scenarios/Emoticons/mark emoticon=sweat position=10,20]";
        Prepare(Line);
        Assert.Contains((AssetType.Effect, "Views/Scenarios/Emoticons/mark"), assets.Registered);

        Run(table.GetCommand("2dEmoticon")!.Execute(Parse(Line)));
        var mark = (EmoticonModel)stage.GetSpriteModel("mark")!;
        Assert.Null(mark.EmoticonId.CurrentValue);

        Run(
            table
                .GetCommand("2dEmoticonChange")!
                .Execute(Parse("[2dEmoticonChange id=mark emoticon=surprise position=90,90]"))
        );
        // The change line asks for position 90,90, but the model stays at 10,20 where the first
        // line put it.
        Assert.Equal(("surprise", new Vector2(10, 20)), (mark.EmoticonId.CurrentValue, mark.Position));
    }

    [Fact]
    public void A_material_line_without_an_id_plays_through_and_leaves_the_stage_as_it_was()
    {
        // Puts an object on the stage, so that a material line without an id would have something
        // to change if it chose a target by mistake.
        Run(stage.CreateSprite(Parse("[2d id=card]"), null));

        Run(table.GetCommand("2dMaterial")!.Execute(Parse("[2dMaterial]")));

        Assert.Null(stage.GetSpriteModel("card")!.Material);
    }

    /// <summary>
    /// The same steps run for each command name; only the asset type differs, with 2dBackground
    /// registering its picture as Bg and the other two as Sprite.
    /// </summary>
    [Theory]
    [InlineData("sprite", AssetType.Sprite)]
    [InlineData("2d", AssetType.Sprite)]
    [InlineData("2dBackground", AssetType.Bg)]
    public void A_picture_line_for_an_id_on_the_stage_shows_what_arrived_and_no_picture_when_nothing_did(
        string name,
        AssetType type
    )
    {
        using var picture = Velmar.Engine.Picture.Generate("card", 2, 2, (_, _) => Color.White);
        assets.Loaded["Pictures/card"] = new Sprite("card", picture, new(0, 0, 2, 2));
        Prepare($"[{name} id=card path=Pictures/card]");
        // The first run brings the card on; the second, with the same id, meets an object that
        // already exists.
        Run(table.GetCommand(name)!.Execute(Parse($"[{name} id=card path=Pictures/card]")));
        Assert.Same(assets.Loaded["Pictures/card"], stage.GetSpriteModel("card")!.Sprite);
        Assert.Contains((type, "Pictures/card"), assets.Registered);

        // Pictures/none was not prepared, so nothing arrives. The old picture is then cleared
        // rather than kept, and the new position still applies.
        Run(table.GetCommand(name)!.Execute(Parse($"[{name} id=card path=Pictures/none position=5,5]")));

        var card = stage.GetSpriteModel("card")!;
        Assert.Equal((null, new Vector2(5, 5)), (card.Sprite, card.Position));
    }

    [Fact]
    public void An_update_asks_for_its_picture_before_what_its_costume_needs()
    {
        Prepare("[2dCharacter id=s characterId=1002 costume=01]");
        // Empties the record of the first line's requests, so that index 0 below is the first
        // request of the update. The character registry is separate and still knows s.
        assets.Registered.Clear();

        Prepare("[2dUpdate id=s path=Pictures/card costume=02]");

        Assert.Equal((AssetType.Sprite, "Pictures/card"), assets.Registered[0]);
        Assert.Contains(assets.Registered, entry => entry.Path.Contains("100202"));
    }

    [Fact]
    public void An_update_that_changes_a_costume_still_moves_and_recolours_the_object()
    {
        // The card is a plain sprite with no registered character, so the costume parameter has no
        // character to dress. Position and colour must still take effect.
        Run(stage.CreateSprite(Parse("[2d id=card]"), null));

        Run(table.GetCommand("2dUpdate")!.Execute(Parse("[2dUpdate id=card costume=02 position=10,20 color=#FF0000]")));

        var card = stage.GetSpriteModel("card")!;
        Assert.Equal((new Vector2(10, 20), Color.Red), (card.Position, card.Color));
    }

    [Fact]
    public void A_name_line_without_a_name_still_names_the_speaker_of_the_next_message()
    {
        var areas = new TextAreaModel("Jo", new TextAreaController(new ScenarioSettingData()), null, null);
        // Creates the area that FocusedId points to; the name line writes its speaker there.
        areas.CreateDefaultTextAreaItem(default);
        var command = new Velmar.Scenarios.Commands.NameCommand(areas, new LogIconModel());

        Run(command.Execute(Parse("[name id=ilse]")));

        // The speaker is kept in two places, the focused text area and the static ScenarioLogger,
        // and both must receive the id.
        Assert.Equal(("ilse", "ilse"), (areas.ItemModels[areas.FocusedId].SpeakerId, ScenarioLogger.SpeakerId));
    }

    /// <summary>
    /// The string is the kind told to the view and the type is the model class made for it. A line
    /// without textAreaType falls back to TextOnly.
    /// </summary>
    [Theory]
    [InlineData("[textArea id=side]", "TextOnly", typeof(Velmar.Scenarios.TextAreaItemModel))]
    [InlineData("[textArea id=side textAreaType=FaceIconWindow]", "FaceIconWindow", typeof(TextAreaFaceIconModel))]
    [InlineData("[textArea id=side textAreaType=FullWindow]", "FullWindow", typeof(TextAreaFullWindowModel))]
    // A kind the game does not know makes no area and tells no view.
    [InlineData("[textArea id=side textAreaType=Balloon]", null, null)]
    public void A_text_area_line_makes_an_area_of_its_kind_and_hands_the_kind_to_the_view(
        string line,
        string? type,
        Type? kind
    )
    {
        var areas = new TextAreaModel("Jo", new TextAreaController(new ScenarioSettingData()), null, null);
        areas.CreateDefaultTextAreaItem(default);
        List<(Scenario.Scripts.Commands.TextAreaItemModel Area, string Type)> created = [];
        // Listens only after the default area exists, so the list holds nothing but what the
        // tested line creates.
        areas.OnCreate += (area, areaType) => created.Add((area, areaType));

        Run(areas.Create(Parse(line)));

        if (type is null)
        {
            Assert.Empty(created);
            Assert.False(areas.HasId("side"));
            return;
        }
        var (area, told) = Assert.Single(created);
        Assert.Equal((type, kind), (told, area.GetType()));
        // The view is handed the very object that is stored under the id, not a second copy, so
        // both see later changes.
        Assert.Same(areas.ItemModels["side"], area);
    }

    [Fact]
    public void A_movie_that_never_arrived_is_reported_and_a_voice_without_a_sound_service_is_neither_played_nor_kept()
    {
        // Preparing succeeds although nothing is loaded for the path. The missing movie shows only
        // when the command runs and its request returns null.
        Prepare("[movie id=film path=Movies/none]");
        var error = Assert.Throws<ScenarioException>(() =>
            Run(table.GetCommand("movie")!.Execute(Parse("[movie id=film path=Movies/none]")))
        );
        Assert.Equal("movie has no movie at: Movies/none", error.Message);

        // A precondition of the voice check: it covers only the case without a sound service,
        // where Execute returns null in place of a routine to wait for.
        Assert.True(SoundManager.IsNull);
        Assert.Null(table.GetCommand("voice")!.Execute(Parse("[voice cueSheetName=Voices cueName=ilse_01]")));
        Assert.Equal("", ScenarioLogger.VoicePath);
    }

    [Theory]
    [InlineData("[timeline]", "timeline command: be sure to specify path.")]
    [InlineData(
        "[timelinePosition timelinePosition=Enemy1]",
        "timelinePosition command: be sure to specify gamePosition."
    )]
    [InlineData(
        "[timelinePosition gamePosition=Player1]",
        "timelinePosition command: be sure to specify timelinePosition."
    )]
    [InlineData("[timelineState]", "timelineState command: be sure to specify state.")]
    [InlineData("[tutorial]", "tutorial command: be sure to specify name.")]
    [InlineData("[stopwatch]", "stopwatch command: be sure to specify label.")]
    public void A_battle_or_tutorial_line_without_its_required_parameter_fails_as_it_runs(string line, string refusal)
    {
        var command = table.GetCommand(Parse(line).Name)!;
        // Prepare lets the incomplete line pass, unlike the character commands above. The error is
        // expected only while the command runs.
        command.Prepare(Parse(line));

        // Execute alone may not be enough to raise the error: the body of an iterator starts at
        // the first MoveNext, so the routine is drained inside the assertion.
        Assert.Equal(refusal, Assert.Throws<ScenarioException>(() => Drain(command.Execute(Parse(line)))).Message);
    }

    [Fact]
    public void A_stopwatch_keeps_what_it_measures_to_itself()
    {
        List<LogEntry> written = [];
        Action<LogEntry> listen = written.Add;
        Log.Written += listen;
        try
        {
            foreach (var label in new[] { "start", "lap", "end" })
                Assert.Null(table.GetCommand("stopwatch")!.Execute(Parse($"[stopwatch label={label}]")));
        }
        finally
        {
            // Log.Written is static and outlives this test, so the listener is removed even when
            // an assertion fails; otherwise it would go on collecting entries from later tests.
            Log.Written -= listen;
        }

        Assert.Empty(written);
    }

    /// <summary>
    /// Steps a routine to its end without running game frames and ignores what it yields. A null
    /// routine, as from a command that finishes at once, is nothing to do.
    /// </summary>
    static void Drain(System.Collections.IEnumerator? routine)
    {
        while (routine?.MoveNext() == true) { }
    }

    void Prepare(string line) => table.GetCommand(Parse(line).Name)!.Prepare(Parse(line));

    /// <summary>
    /// Returns only the first command of the text, so each test string should hold one command.
    /// </summary>
    static CommandData Parse(string line) => new TextParser().Parse(line)[0];

    /// <summary>A catalog with the skeleton of character 1002 in every costume, its settings and one face of each.</summary>
    sealed class Assets : IScenarioAssetManager
    {
        /// <summary>
        /// Registered keeps requests in the order they were first made, Loaded holds what a test
        /// lets arrive, and Asked lists the type of each fetch, repeats included.
        /// </summary>
        public List<(AssetType Type, string Path)> Registered { get; } = [];
        public Dictionary<string, object> Loaded { get; } = [];
        public List<AssetType> Asked { get; } = [];

        public string[] GetResourceInfoPaths(AssetType assetType) =>
            [.. Registered.Where(entry => entry.Type == assetType).Select(entry => entry.Path)];

        public void RegisterLoadInfo(AssetType assetType, string path)
        {
            // A path asked for again under the same type is not listed twice, so a test sees only
            // its first place in the order.
            if (!Registered.Contains((assetType, path)))
                Registered.Add((assetType, path));
        }

        public Task Download() => Task.CompletedTask;

        public Task Load() => Task.CompletedTask;

        /// <summary>
        /// Notes the request before looking anything up, so failed fetches count too. The type has
        /// to match the registration: a path registered as Sprite is not returned as Bg.
        /// </summary>
        public Task<object?> GetResource(AssetType assetType, string path)
        {
            Asked.Add(assetType);
            return Task.FromResult(Registered.Contains((assetType, path)) ? Loaded.GetValueOrDefault(path) : null);
        }

        /// <summary>
        /// Forgets the registrations only; Loaded and Asked keep their entries.
        /// </summary>
        public void AllRelease() => Registered.Clear();

        /// <summary>
        /// Matches on the character number alone, so paths with 100201 and 100202 both exist, while
        /// those of character 1001 do not.
        /// </summary>
        public bool ExistsInCatalog(string path) => path.Contains("1002");

        public CatalogItem[] GetAllCatalogItems() => [];

        /// <summary>
        /// Lists face 101 for costumes 01 and 02, giving paths that end in 100201_101 and
        /// 100202_101. The backlog faces registered for a costume are found through these.
        /// </summary>
        public CatalogItem[] GetLogIconCatalogItems() =>
            [
                .. new[] { "01", "02" }.Select(costume => new CatalogItem
                {
                    LoadPath = $"{ScenarioAssetManager.LogIconHeadPath}1002{costume}_101",
                    FileName = costume,
                }),
            ];
    }

    /// <summary>The host that blocks and sub-routines look commands up in.</summary>
    sealed class Manager(GameCommandTests tests) : IScriptCommandManager
    {
        /// <summary>
        /// Reads the table at the time of the call, because this object is made before the
        /// constructor has assigned it.
        /// </summary>
        public IReadOnlyDictionary<int, IScriptCommand> Commands => tests.table.Commands;

        public IScriptCommand? GetCommand(string? name) => tests.table.GetCommand(name);
    }
}

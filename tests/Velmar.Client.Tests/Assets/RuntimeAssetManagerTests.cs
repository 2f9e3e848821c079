/*
 * Exercises the asset manager and its store of kept bundles: ordering, reference counts, damaged
 * or busy files, the catalog on disk and disposal. Most tests add files to the server, Connect,
 * order loads and run the game until Wait or an immediate load ends, since Connect takes the
 * catalog as the server has it then. Others drive KeptBundles directly with small bundles made by
 * Bundle and catalog items made by Item. Damage is done by overwriting files under GetStorePath,
 * and request counts on the server show whether a file was fetched again.
 */
using System.Runtime.InteropServices;
using Stowmere;

namespace Velmar.Client.Tests.Assets;

public sealed class RuntimeAssetManagerTests : AssetLibraryTest
{
    [Fact]
    public void A_dependency_is_held_once_for_each_way_it_is_reached()
    {
        Server.AddText("top", "left", "right");
        Server.AddText("left", "shared");
        Server.AddText("right", "shared");
        var shared = Server.AddText("shared");
        var manager = Connect();

        Assert.Equal("top", Game.Run(manager.LoadImmediatelyAsync<TextAsset>("top"))!.Text);
        // The text is no sprite, so the result is null, but the load still holds its reference.
        // That gives shared three: two from top, by way of left and right, and one from left's own
        // load.
        Assert.Null(Game.Run(manager.LoadImmediatelyAsync<Sprite>("left")));
        Assert.Equal((3, 1), (References.Counter["shared"], Server.RequestsFor(shared)));

        // Takes back both of top's ways to shared, leaving the one through left; right had no
        // other holder and goes.
        manager.Unload("top");
        Assert.Null(AssetBundle.FindLoaded<TextAsset>("right"));
        Assert.NotNull(AssetBundle.FindLoaded<TextAsset>("shared"));

        // The second unload finds nothing held and must not push a count below zero or disturb
        // shared.
        manager.Unload("left");
        manager.Unload("left");
        Assert.Empty(References.Counter);
        Assert.Null(AssetBundle.FindLoaded<TextAsset>("shared"));
    }

    /// <summary>A step that no item has expands to nothing, output or none; the path forms refuse a missing output.</summary>
    [Fact]
    public void Only_the_path_forms_of_an_expansion_check_their_output()
    {
        var catalog = new CatalogManager(new DirectoryInfo(AppPaths.Persistent), new NullEncryptor());

        // This manager has taken in no catalog, so no item has step 7 and the null output is not
        // touched. The test is that nothing is thrown.
        catalog.GetCatalogItems(downloadStep: 7, output: null!);
        var refusal = Assert.Throws<ArgumentNullException>(() => catalog.GetCatalogItems(["top"], null!));
        Assert.Equal("output", refusal.ParamName);
    }

    [Fact]
    public void A_wait_calls_back_scenes_then_assets_then_raw_files_then_what_those_order()
    {
        // Must come before ViewRegistry.Require, which has to find the yard scene that YardViews
        // in this assembly declares.
        GameTypes.Include(GetType().Assembly);
        Server.Add("Scenes/Yard", AssetBundle.Pack(ViewRegistry.Require("Scenes/Yard").Describe()));
        Server.Add("raw", [1, 2, 3]);
        Server.AddText("text");
        Server.AddText("sequel");
        var manager = Connect();
        List<string> calls = [];

        // Ordered raw file first and scene last, the reverse of the expected calls, so the result
        // cannot come from the order of ordering. The three bytes join to "123".
        manager.LoadRaw("raw", withData: true, raw => calls.Add(string.Concat(raw.Data!.Value.ToArray())));
        manager.Load<TextAsset>(
            "text",
            text =>
            {
                calls.Add(text!.Text);
                // Ordered from within a callback while the wait is running; the same wait must
                // serve it, as no second one follows.
                manager.Load<TextAsset>("sequel", sequel => calls.Add(sequel!.Text));
            }
        );
        manager.LoadScene("Scenes/Yard", LoadSceneMode.Additive, scene => calls.Add(scene.Name));
        Game.Run(manager.Wait());

        Assert.Equal(["Yard", "text", "123", "sequel"], calls);
    }

    [Fact]
    public void Only_an_ordered_wait_writes_its_load_times_as_information()
    {
        Server.AddText("text");
        Server.AddText("now");
        var manager = Connect();
        List<LogEntry> logged = [];
        Action<LogEntry> collect = logged.Add;
        Log.Written += collect;
        try
        {
            Game.Run(manager.LoadImmediatelyAsync<TextAsset>("now"));
            manager.Load<TextAsset>("text", _ => { });
            Game.Run(manager.Wait());
        }
        finally
        {
            Log.Written -= collect;
        }

        // The collector listened through both loads, so a single match means that the immediate
        // load wrote no such line at this or another level.
        var times = Assert.Single(logged, entry => entry.Message.StartsWith("Asset load times. Download:"));
        Assert.Equal(LogLevel.Info, times.Level);
    }

    /// <summary>
    /// A batch puts on the GPU ahead the pictures that the screen being opened loads, and leaves to their first draw
    /// those loaded for a later screen, unless the same batch loads them for now too.
    /// </summary>
    [Fact]
    public void Only_pictures_loaded_for_now_go_on_the_GPU_ahead()
    {
        // The upload context opens with the main one.
        _ = Gpu.Gl;
        using var dot = Picture.Generate("dot", 2, 2, (_, _) => Color.Red);
        var sheet = new SpriteSheet(dot.ToPng(), [new("dot", new(0, 0, 2, 2), default, 1)]).Encode();
        foreach (var path in (string[])["now", "later", "both"])
            Server.Add(path, AssetBundle.Pack(new StoredAsset(path, AssetKinds.Sprite, sheet)));
        var manager = Connect();
        Dictionary<string, Sprite?> loaded = [];

        manager.Load<Sprite>("now", sprite => loaded["now"] = sprite);
        manager.LoadAhead<Sprite>("later", sprite => loaded["later"] = sprite);
        // Ordered ahead first and for now second, so the later order must raise a picture that the
        // batch already has.
        manager.LoadAhead<Sprite>("both", _ => { });
        manager.Load<Sprite>("both", sprite => loaded["both"] = sprite);
        Game.Run(manager.Wait());

        // None means that no upload was begun ahead, which leaves the picture to its first draw.
        bool IsAhead(string path) => ((Picture)loaded[path]!.Texture).Ahead != UploadContext.State.None;
        Assert.Equal((true, false, true), (IsAhead("now"), IsAhead("later"), IsAhead("both")));
    }

    [Fact]
    public void A_wait_covers_orders_that_another_wait_has_taken_up()
    {
        Server.AddText("first");
        Server.AddText("second");
        var manager = Connect();
        List<string> loaded = [];

        manager.Load<TextAsset>("first", text => loaded.Add(text!.Text));
        // Takes up the first order and is not awaited. The second wait has only "second" left to
        // take up, yet must not end before "first" is served.
        manager.Wait().Forget();
        manager.Load<TextAsset>("second", text => loaded.Add(text!.Text));
        Game.Run(manager.Wait());

        Assert.Equal(["first", "second"], loaded);
    }

    [Fact]
    public void An_unknown_path_fails_its_whole_batch_and_no_later_one()
    {
        var known = Server.AddText("known");
        var manager = Connect();

        manager.Load<TextAsset>("known", _ => Assert.Fail("The batch was served."));
        // Goes into the same batch as the known file, whose callback fails the test if it is run.
        manager.Download("unknown");

        var missing = Assert.Throws<NullAssetException>(() => Game.Run(manager.Wait()));
        Assert.Equal("unknown", missing.LoadPath);
        Assert.Equal("A nonexistent asset bundle was specified.unknown", missing.Message);
        // Nothing of the failed batch is left behind, so this wait neither throws again nor serves
        // the known file.
        Game.Run(manager.Wait());
        // No request at all for the known file shows that the paths are checked before anything is
        // fetched.
        Assert.Equal(0, Server.RequestsFor(known));
    }

    [Fact]
    public void Each_served_load_holds_one_reference_and_a_download_or_a_cleared_order_holds_none()
    {
        Server.AddText("text", "font");
        var font = Server.AddText("font");
        var manager = Connect();
        List<LogEntry> log = [];
        Action<LogEntry> collect = log.Add;
        Log.Written += collect;
        try
        {
            var requests = Server.Requests.Count;
            // With nothing ordered, a wait asks nothing of the server.
            Game.Run(manager.Wait());
            Assert.Equal(requests, Server.Requests.Count);

            manager.Load<TextAsset>("text", _ => Assert.Fail("A cleared order was served."));
            manager.ClearOrder();
            Game.Run(manager.Wait());
            Assert.False(manager.HasDownloaded("text"));

            manager.Download("text");
            Game.Run(manager.Wait());
            Assert.True(manager.HasDownloaded("text"));
            Assert.Empty(References.Counter);
            // The download held no reference, so there is none to give back, and the unload
            // answers with a warning instead of an exception.
            manager.Unload("text");
            Assert.Contains(log, entry => entry.Level == LogLevel.Warning && entry.Message.EndsWith("LoadPath:text"));

            List<string?> loaded = [];
            manager.Load<TextAsset>("text", text => loaded.Add(text?.Text));
            manager.Load<TextAsset>("text", text => loaded.Add(text?.Text));
            Game.Run(manager.Wait());
            Assert.Equal(["text", "text"], loaded);
            // Two loads of the same path in one batch count twice, for the file and for its
            // dependency; each needs its own unload.
            Assert.Equal((2, 2), (References.Counter["text"], References.Counter["font"]));
            manager.Unload("text");
            Assert.NotNull(AssetBundle.FindLoaded<TextAsset>("text"));
            manager.Unload("text");
            Assert.Empty(References.Counter);

            // The text's own file is still there, but without its font it no longer counts as
            // downloaded. A path that the catalog lacks gives false, not an exception.
            File.Delete(manager.GetStorePath(font.FileName));
            Assert.Equal((false, false), (manager.HasDownloaded("text"), manager.HasDownloaded("elsewhere")));
        }
        finally
        {
            Log.Written -= collect;
        }
    }

    [Fact]
    public void Clean_up_lists_only_the_stored_files_and_deletes_them_with_their_total_logged()
    {
        var kept = Server.Add("kept", new byte[1000]);
        var manager = Connect();
        Game.Run(manager.DownloadImmediatelyAsync("kept"));
        var stray = manager.GetStorePath("stray");
        File.WriteAllBytes(stray, new byte[500]);
        // A folder among the stored files must be neither listed nor deleted.
        Directory.CreateDirectory(manager.GetStorePath("folder"));
        List<string> log = [];
        Action<LogEntry> collect = entry => log.Add(entry.Message);
        Log.Written += collect;
        try
        {
            var unusable = Game.Run(manager.CollectUnusableFilesAsync());
            Assert.Equal([("stray", 500L)], unusable.Select(file => (file.FileName, file.Size)));
            var all = Game.Run(manager.CollectAllAssetFilesAsync());
            Assert.Equal(new[] { "stray", kept.FileName }.Order(), all.Select(file => file.FileName).Order());
            // Gone before the deletion runs, which must put up with that. The total is still 1,000
            // + 500 = 1,500, as it comes from the sizes in the list.
            File.Delete(stray);

            Game.Run(manager.DeleteFilesAsync(all));
            Assert.Equal(["Deleting a total of 1,500 bytes of files.", "The files are deleted."], log);
            Assert.Empty(Game.Run(manager.CollectAllAssetFilesAsync()));
            Assert.True(Directory.Exists(manager.GetStorePath("folder")));
        }
        finally
        {
            Log.Written -= collect;
        }
    }

    /// <summary>
    /// A file cut short is seen by its size before it is read; one of its size, by its digest as it is read; so is a
    /// large one, which is read outside the managed heap.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    public void A_damaged_stored_file_is_fetched_again_before_it_is_used(int extraBytes, bool isLarge)
    {
        var sound = Server.AddText("sound");
        // The long text takes the path for large files, the short one the path for small ones.
        var text = isLarge ? new string('a', 400_000) : "tampered";
        var tampered = Server.Add(
            "tampered",
            AssetBundle.Pack(new StoredAsset("tampered", AssetKinds.Text, System.Text.Encoding.UTF8.GetBytes(text))),
            ["sound"]
        );
        var manager = Connect();
        Game.Run(manager.DownloadImmediatelyAsync("tampered"));
        // Zeros of the right length pass the check of size and are caught by the digest; one byte
        // more or fewer is caught by the size.
        File.WriteAllBytes(manager.GetStorePath(tampered.FileName), new byte[tampered.Size + extraBytes]);
        // The dependency is damaged as well, emptied in each case, so it must be checked and
        // fetched again along with the file that needs it.
        File.WriteAllBytes(manager.GetStorePath(sound.FileName), []);

        Assert.Equal(text, Game.Run(manager.LoadImmediatelyAsync<TextAsset>("tampered"))!.Text);

        Assert.Empty(Game.TakeErrors());
        // One request for the first download and one for the repair. The repair logs no error,
        // since the load succeeds.
        Assert.Equal((2, 2), (Server.RequestsFor(tampered), Server.RequestsFor(sound)));
    }

    [Fact]
    public void A_damaged_stored_master_is_fetched_again_and_one_that_cannot_be_is_left_for_the_one_in_use()
    {
        var master = Server.Add(AssetManagerUtility.MasterLoadPath, [1, 2, 3]);
        var manager = Connect();
        Game.Run(manager.DownloadImmediatelyAsync(AssetManagerUtility.MasterLoadPath));
        // Zeros of the same size, so the damage shows only when the content is read.
        File.WriteAllBytes(manager.GetStorePath(master.FileName), new byte[master.Size]);

        // What the splash reads, before the asset server is known.
        using (var stored = Open(new Velmar.Assets.StoredFilesOnly()))
            Game.Run(Initializer.LoadMasterData(stored));
        // The damaged file cannot be replaced without a server, which is logged, but the call
        // itself ends without throwing.
        Assert.Equal(
            ["Download error", "The asset server is not known yet."],
            Game.TakeErrors().Select(entry => entry.Message)
        );
        // The damaged file is gone from the folder that both managers share, so this one sees it
        // missing too, and the server was not asked again.
        Assert.False(manager.HasDownloaded(AssetManagerUtility.MasterLoadPath));
        Assert.Equal(1, Server.RequestsFor(master));

        // The same call with a manager that has a server fetches the file, which makes the second
        // request.
        Game.Run(Initializer.LoadMasterData(manager));
        Assert.Empty(Game.TakeErrors());
        Assert.True(manager.HasDownloaded(AssetManagerUtility.MasterLoadPath));
        Assert.Equal(2, Server.RequestsFor(master));
    }

    [Fact]
    public void A_file_that_is_no_bundle_is_deleted_and_leaves_nothing_loaded()
    {
        Server.AddText("good", "garbage");
        // The catalog describes these three bytes truly, so size and digest both match; the file
        // fails only when it is opened as a bundle.
        Server.Add("garbage", [9, 9, 9]);
        var manager = Connect();

        Assert.Throws<AggregateFileBrokenException>(() => Game.Run(manager.LoadImmediatelyAsync<TextAsset>("good")));

        Assert.Equal(
            "The asset bundle could not be loaded, so its file was deleted.",
            Assert.Single(Game.TakeErrors()).Message
        );
        Assert.False(manager.HasDownloaded("garbage"));
        // The file "good" is sound itself, but must not stay loaded once its dependency has
        // failed.
        Assert.Null(AssetBundle.FindLoaded<TextAsset>("good"));
    }

    /// <summary>A file alone is read on the main thread, and one of several on the workers.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_that_a_writer_holds_is_read_after_a_pause(bool withDependency)
    {
        Server.AddText("sound");
        var item = Server.AddText("busy", withDependency ? ["sound"] : []);
        var manager = Connect();
        Game.Run(manager.DownloadImmediatelyAsync("busy"));

        Task<TextAsset?> load;
        // Sharing nothing makes the load's first read fail. The file is let go as soon as the load
        // has been started.
        using (File.Open(manager.GetStorePath(item.FileName), FileMode.Open, FileAccess.Write, FileShare.None))
            load = manager.LoadImmediatelyAsync<TextAsset>("busy");

        // The file is free again by now, but the load is still in its pause and needs frames to go
        // on.
        Assert.False(load.IsCompleted);
        Assert.Equal("busy", Game.Run(load)!.Text);
    }

    [Fact]
    public void Each_file_that_a_writer_holds_is_warned_of_by_its_path()
    {
        var first = Server.AddText("first", "second");
        var second = Server.AddText("second");
        var manager = Connect();
        Game.Run(manager.DownloadImmediatelyAsync("first"));
        List<string> warnings = [];
        Action<LogEntry> collect = entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };
        Log.Written += collect;
        try
        {
            // The files are read one after another: the second is reached once the first is let go.
            Task<TextAsset?> load;
            // Both files are locked before the load starts, and the inner lock, on the first file,
            // is let go first. The load can then move on and meet the second lock.
            using (File.Open(manager.GetStorePath(second.FileName), FileMode.Open, FileAccess.Write, FileShare.None))
            {
                using (File.Open(manager.GetStorePath(first.FileName), FileMode.Open, FileAccess.Write, FileShare.None))
                {
                    load = manager.LoadImmediatelyAsync<TextAsset>("first");
                    Game.StepUntil(() => warnings.Count > 0, limitSeconds: 10);
                    // The second file is locked too but not yet reached, so it has given no
                    // warning.
                    Assert.Single(warnings);
                }
                Game.StepUntil(() => warnings.Count > 1, limitSeconds: 10);
            }
            Assert.Equal("first", Game.Run(load)!.Text);
        }
        finally
        {
            Log.Written -= collect;
        }

        // Compares the whole list, so a file that is tried repeatedly while it is held must not be
        // warned of twice.
        Assert.Equal(
            new[] { first, second }.Select(item =>
                "A file was read while it was being written; retrying. StorePath:" + manager.GetStorePath(item.FileName)
            ),
            warnings
        );
    }

    /// <summary>
    /// The stored files are spoiled after the unloads: only a bundle that is read again notices. Bundles let go are kept
    /// for later screens until a battle holds keeping off, and meanwhile only for a few seconds.
    /// </summary>
    [Fact]
    public void A_bundle_let_go_is_kept_for_later_screens_and_briefly_while_a_battle_holds_that_off()
    {
        var item = Server.AddText("kept");
        var brief = Server.AddText("brief");
        var manager = Connect();
        var first = Game.Run(manager.LoadImmediatelyAsync<TextAsset>("kept"));
        manager.Unload("kept");
        Spoil(item);

        // A bundle that is kept but not held does not count as loaded, though it is still in
        // memory.
        Assert.Null(AssetBundle.FindLoaded<TextAsset>("kept"));
        // Waits beyond the brief time, which must not apply while bundles are kept across screens.
        Game.Run(Wait.RealSeconds(KeptBundles.Seconds + 0.5));
        Assert.Same(first, Game.Run(manager.LoadImmediatelyAsync<TextAsset>("kept")));
        Assert.Same(first, AssetBundle.FindLoaded<TextAsset>("kept"));

        manager.Unload("kept");
        // Switching this off lets go at once of what was kept, so the next load has to read the
        // spoilt file.
        manager.KeepBundlesAcrossScreens(false);
        Assert.Equal(0, manager.KeptBytes);
        // Read from the spoilt file, which is fetched again.
        Assert.NotSame(first, Game.Run(manager.LoadImmediatelyAsync<TextAsset>("kept")));

        var second = Game.Run(manager.LoadImmediatelyAsync<TextAsset>("brief"));
        manager.Unload("brief");
        Spoil(brief);
        // Still within the brief time: the same object comes back and the spoilt file goes
        // unnoticed.
        Assert.Same(second, Game.Run(manager.LoadImmediatelyAsync<TextAsset>("brief")));
        manager.Unload("brief");
        Game.Run(Wait.RealSeconds(KeptBundles.Seconds + 0.5));
        Assert.NotSame(second, Game.Run(manager.LoadImmediatelyAsync<TextAsset>("brief")));
        // One download and one repair for each: the first file was read again after keeping was
        // switched off, the second after its brief time ran out.
        Assert.Equal((2, 2), (Server.RequestsFor(item), Server.RequestsFor(brief)));
        Assert.Empty(Game.TakeErrors());

        void Spoil(CatalogItem spoilt) =>
            File.WriteAllBytes(manager.GetStorePath(spoilt.FileName), new byte[spoilt.Size]);
    }

    /// <summary>
    /// What the battle took of the favoured screen's files is read again ahead of its next visit, and kept; what is
    /// still held or kept is not read twice.
    /// </summary>
    [Fact]
    public void The_favoured_screens_files_are_fetched_again_ahead_into_those_kept()
    {
        foreach (var path in new[] { "home", "stage", "header" })
            Server.AddText(path);
        var manager = Connect();
        foreach (var path in new[] { "home", "stage", "header" })
            Game.Run(manager.LoadImmediatelyAsync<TextAsset>(path));
        // Takes the three paths held at this moment as the favoured ones, so it must come before
        // the unloads.
        manager.FavourHeldBundles();
        manager.Unload("home");
        manager.Unload("stage");
        // Off and on again empties the store as a battle would, and then lets it keep bundles as
        // before.
        manager.KeepBundlesAcrossScreens(false);
        manager.KeepBundlesAcrossScreens(true);
        Assert.Equal(0, manager.KeptBytes);

        // The header is favoured too but still held, so it is not missing.
        Assert.Equal(["home", "stage"], manager.FavouredMissing.Order());
        // What Fetch returns is disposed at once, before the wait runs, and the files must still
        // end up among those kept.
        ScreenAssetsAhead.Fetch(manager.FavouredMissing, manager).Dispose();
        Game.Run(manager.Wait());

        Assert.Equal(["home", "stage"], manager.Bundles.Where(bundle => bundle.IsKept).Select(b => b.LoadPath).Order());
        Assert.Null(AssetBundle.FindLoaded<TextAsset>("home"));
        Assert.Equal("home", Game.Run(manager.LoadImmediatelyAsync<TextAsset>("home"))!.Text);
        // Loading home took it out of the store, which leaves stage.
        Assert.Equal(["stage"], manager.Bundles.Where(bundle => bundle.IsKept).Select(b => b.LoadPath));
        // Still the single reference from the first load: fetching ahead added none to the header.
        Assert.Equal(1, References.Counter["header"]);
        Assert.Empty(Game.TakeErrors());
    }

    [Fact]
    public void Bundles_let_go_are_kept_within_the_memory_they_hold_and_only_for_the_same_file()
    {
        // Each bundle holds one stored byte, and nothing decoded.
        var kept = new KeptBundles(mostBytes: 2);
        var (first, second, third) = (Bundle("first"), Bundle("second"), Bundle("third"));

        kept.Add(Item("first", size: 10), first);
        kept.Add(Item("second", size: 10), second);
        // Three stored bytes pass the bound of two, so the oldest bundle goes. The catalog sizes
        // of 10 do not count here, or not even one bundle would fit.
        kept.Add(Item("third", size: 10), third);

        Assert.True(first.IsUnloaded);
        Assert.Null(kept.TakeUp(Item("first", size: 10)));
        // The path matches but the hash does not, so the kept bundle is out of date: nothing is
        // returned, and it is unloaded.
        Assert.Null(kept.TakeUp(Item("second", size: 10, hash: "newer")));
        Assert.True(second.IsUnloaded);
        Assert.Same(third, kept.TakeUp(Item("third", size: 10)));
        Assert.Equal(0, kept.Count);
    }

    /// <summary>
    /// What the favoured screen held is kept within the whole bound, however many other files come and go after it; the
    /// others have a smaller bound of their own, and the whole bound still holds over both.
    /// </summary>
    [Fact]
    public void The_favoured_screens_files_outlast_the_others_within_their_own_bound()
    {
        var kept = new KeptBundles(mostBytes: 3, mostOthersBytes: 1);
        kept.Favour(["home", "stage"]);
        var bundles = new[] { "home", "quest", "stage", "episode", "story" }.ToDictionary(path => path, Bundle);

        foreach (var (path, bundle) in bundles)
            kept.Add(Item(path), bundle);

        // Each bundle counts one byte. Episode pushes out quest, and story pushes out episode, as
        // the others may hold one byte; home and stage are favoured and stay, and with story they
        // fill the three.
        Assert.Equal(["quest", "episode"], bundles.Where(pair => pair.Value.IsUnloaded).Select(pair => pair.Key));
        // Home and stage are now among the others, two bytes where one is allowed, and story is
        // favoured. Once unit is added, home, the older of the two, has gone, and stage, story and
        // unit make up the three bytes.
        kept.Favour(["story", "unit"]);
        kept.Add(Item("unit"), Bundle("unit"));
        Assert.True(bundles["home"].IsUnloaded);
        Assert.Same(bundles["stage"], kept.TakeUp(Item("stage")));
        Assert.Same(bundles["story"], kept.TakeUp(Item("story")));
        kept.Clear();
    }

    /// <summary>
    /// The way to a battle's preparation spares the favoured screen's files kept, which the battle itself takes; those
    /// neither kept nor spared are the ones to fetch again, and what is kept only for a change can go before its time.
    /// </summary>
    [Fact]
    public void The_way_to_a_battle_spares_the_favoured_screens_files_until_the_battle_itself()
    {
        var kept = new KeptBundles();
        kept.Favour(["home", "stage", "voice"]);
        var (home, stage, quest) = (Bundle("home"), Bundle("stage"), Bundle("quest"));
        kept.Add(Item("home"), home);
        kept.Add(Item("stage"), stage);
        kept.Add(Item("quest"), quest);

        // Unloads quest and answers true. The same call again finds nothing more to unload and
        // answers false.
        Assert.True(kept.HoldOff(sparesFavoured: true));
        Assert.Equal((false, false, true), (home.IsUnloaded, stage.IsUnloaded, quest.IsUnloaded));
        Assert.False(kept.HoldOff(sparesFavoured: true));
        Assert.Equal(["voice"], kept.FavouredMissing);
        Assert.Same(stage, kept.TakeUp(Item("stage")));
        // A bundle taken up is no longer in the store, so stage joins voice, which was never
        // added.
        Assert.Equal(["stage", "voice"], kept.FavouredMissing.Order());
        var battle = Bundle("battle");
        kept.Add(Item("battle"), battle);
        // The battle's bundle came after the hold-off, so it is kept briefly and goes now without
        // its time having passed; home was spared and stays.
        kept.LetGoOfBrief();
        Assert.Equal((true, false), (battle.IsUnloaded, home.IsUnloaded));

        // Without sparing, the favoured bundles go as well.
        Assert.True(kept.HoldOff());
        Assert.True(home.IsUnloaded);
        Assert.Equal(0, kept.Count);
        // Taken up earlier, so it is the caller's and the store did not unload it.
        stage.Unload();
        Assert.Empty(Game.TakeErrors());
    }

    /// <summary>The screens left for a battle keep only the battle's files fetched ahead, and only while they are left.</summary>
    [Fact]
    public void Screens_left_for_a_battle_keep_only_the_files_fetched_ahead_for_it()
    {
        var kept = new KeptBundles();
        kept.HoldOff();
        kept.Expect(["model"]);
        var (model, picture, later) = (Bundle("model"), Bundle("picture"), Bundle("later"));

        // Inside this scope a bundle is kept only if it was expected: the model stays and the
        // picture is unloaded. Outside it, the later one is kept though it was not expected.
        using (kept.LeaveForBattle())
        {
            kept.Add(Item("model"), model);
            kept.Add(Item("picture"), picture);
        }
        kept.Add(Item("later"), later);

        Assert.True(picture.IsUnloaded);
        Assert.Same(model, kept.TakeUp(Item("model")));
        Assert.Same(later, kept.TakeUp(Item("later")));
        kept.Clear();
        Assert.Empty(Game.TakeErrors());
    }

    /// <summary>
    /// Once a battle is over, its files let go as the menus are reached are kept only for the change, but for what the
    /// favoured screen holds too; the menus' own are kept as ever.
    /// </summary>
    [Fact]
    public void A_battle_over_keeps_its_files_only_briefly_but_the_favoured_screens()
    {
        var kept = new KeptBundles();
        kept.Favour(["arv"]);
        // The path "arv" is both favoured and expected, and being favoured must win. Of the three,
        // only stage is a battle file and nothing more.
        kept.Expect(["stage", "arv"]);
        var (stage, arv, menu) = (Bundle("stage"), Bundle("arv"), Bundle("menu"));
        kept.Add(Item("stage"), stage);
        kept.Add(Item("arv"), arv);
        kept.Add(Item("menu"), menu);

        // Runs past the brief time, which ends stage; the other two have no such limit here.
        Game.Run(Wait.RealSeconds(KeptBundles.Seconds + 0.5));
        Assert.True(stage.IsUnloaded);
        Assert.Same(arv, kept.TakeUp(Item("arv")));
        Assert.Same(menu, kept.TakeUp(Item("menu")));
        Assert.Empty(Game.TakeErrors());
    }

    /// <summary>
    /// A battle given up takes its files with it, those kept already and those let go after, but for what the favoured
    /// screen holds too; one let go again later is kept as any other, and a battle that comes after all keeps its own.
    /// </summary>
    [Fact]
    public void A_battle_given_up_keeps_none_of_its_files_but_the_favoured_screens()
    {
        var kept = new KeptBundles();
        kept.Favour(["stage"]);
        kept.Expect(["model", "stage", "digits", "motion"]);
        var (model, stage, digits, motion) = (Bundle("model"), Bundle("stage"), Bundle("digits"), Bundle("motion"));
        kept.Add(Item("model"), model);

        // Unloads the model, kept already, and marks the expected files still to come: digits is
        // unloaded as it is added, while stage is favoured and stays.
        kept.Forgo();
        kept.Add(Item("digits"), digits);
        kept.Add(Item("stage"), stage);
        // Leaving for a battle again makes motion worth keeping, though it was on the list given
        // up.
        using (kept.LeaveForBattle())
            kept.Add(Item("motion"), motion);
        var digitsAgain = Bundle("digits");
        // Being given up counts once for a path. The first digits bundle used that up, so this one
        // is kept as usual.
        kept.Add(Item("digits"), digitsAgain);

        Assert.Equal((true, true), (model.IsUnloaded, digits.IsUnloaded));
        Assert.Same(stage, kept.TakeUp(Item("stage")));
        Assert.Same(motion, kept.TakeUp(Item("motion")));
        Assert.Same(digitsAgain, kept.TakeUp(Item("digits")));
        Assert.Equal(0, kept.Count);
        Assert.Empty(Game.TakeErrors());
    }

    [Fact]
    public void A_held_raw_file_is_read_again_when_its_data_is_first_wanted_or_has_changed()
    {
        var old = Server.Add("master", [1]);
        var manager = Connect();

        // The file is held without its bytes, so Data is null. The next call wants them and must
        // read the file though it is held already.
        Assert.Null(Game.Run(manager.LoadRawImmediatelyAsync("master", withData: false))!.Data);
        Assert.Equal([1], Game.Run(manager.LoadRawImmediatelyAsync("master", withData: true))!.Data!.Value.ToArray());

        Server.Add("master", [2]);
        // The path is the same and still held, but the new catalog names another file for it, so
        // the bytes in memory must not be served.
        Game.Run(manager.UpdateVersion("2"));
        Assert.Equal([2], Game.Run(manager.LoadRawImmediatelyAsync("master", withData: true))!.Data!.Value.ToArray());

        var unusable = Game.Run(manager.CollectUnusableFilesAsync());
        // The new catalog no longer names the old file, which makes it unusable. Deleting it
        // leaves the new one alone.
        Assert.Equal(old.FileName, Assert.Single(unusable).FileName);
        Game.Run(manager.DeleteFilesAsync(unusable));
        Assert.Single(Game.Run(manager.CollectAllAssetFilesAsync()));
    }

    /// <summary>
    /// A large file stored plain, such as a movie, is read where it lies; a damaged one is still seen and fetched again.
    /// Its bytes outlive the unload for whoever took a share of them, and go with the last share.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_large_plain_file_is_read_in_place_and_lives_as_long_as_its_last_share(int? damagedBy)
    {
        var content = new byte[600_000];
        // A fixed seed gives the same bytes in each run, and random content cannot be mistaken for
        // the zeros that damage the file.
        new Random(5).NextBytes(content);
        var movie = Server.Add("movie", content, isPlain: true);
        var manager = Connect();
        Game.Run(manager.DownloadImmediatelyAsync("movie"));
        if (damagedBy is { } extraBytes)
            File.WriteAllBytes(manager.GetStorePath(movie.FileName), new byte[movie.Size + extraBytes]);

        var bytes = Game.Run(manager.LoadRawImmediatelyAsync("movie", withData: true))!.Data!.Value;
        // Succeeds only if the memory is backed by a MappedFile, which shows that the content was
        // not copied into an array.
        Assert.True(MemoryMarshal.TryGetMemoryManager(bytes, out MappedFile? mapped));
        // Must be taken before the unload, which gives up the manager's own hold on the file.
        var share = MappedFile.ShareOf(bytes)!;
        manager.Unload("movie");

        Assert.Equal(content, bytes.ToArray());
        // This was the last share, so the file closes, and reading the memory afterwards throws
        // instead of touching pages that are no longer mapped.
        share.Dispose();
        Assert.True(mapped.IsClosed);
        Assert.Throws<ObjectDisposedException>(() => bytes.Span.Length);
        Assert.Equal(damagedBy is null ? 1 : 2, Server.RequestsFor(movie));
        Assert.Empty(Game.TakeErrors());
    }

    [Fact]
    public void An_unload_during_a_load_does_not_take_the_bundle_that_the_load_shares()
    {
        Server.AddText("shared");
        Server.AddText("a");
        Server.AddText("b");
        var manager = Connect();
        // Fetches the files beforehand, so the wait below has only to read them.
        Game.Run(manager.DownloadCatalogItemsAsync(manager.GetAllCatalogItems()));
        Game.Run(manager.LoadImmediatelyAsync<TextAsset>("shared"));

        foreach (var path in new[] { "shared", "a", "b" })
            manager.Load<TextAsset>(path, text => Assert.Equal(path, text!.Text));
        var wait = manager.Wait();
        // Makes sure that the unload falls in the middle of the load; after its end the test would
        // show nothing.
        Assert.False(wait.IsCompleted);
        manager.Unload("shared");
        Game.Run(wait);

        // One from the first load, one from the second, less one for the unload.
        Assert.Equal(1, References.Counter["shared"]);
    }

    [Fact]
    public void The_catalog_outlives_the_manager_and_a_bad_update()
    {
        Server.Add("title", [1], dependencies: ["font"], step: 1);
        Server.Add("font", [2]);
        Server.Add("ending", [3]);
        var first = Connect();
        Game.Run(first.DownloadImmediatelyAsync("font"));
        // The catalog is answered with an empty body, so the update to "2" must fail and leave the
        // stored catalog as it was.
        Server.Faults[RuntimeConst.EncryptedCatalogFileName] = _ => Task.CompletedTask;
        Assert.ThrowsAny<Exception>(() => Game.Run(first.UpdateVersion("2")));

        // Opened without an update, so what it knows comes from the catalog that the first manager
        // stored.
        var second = Open();
        Assert.False(second.ShouldUpdate("1"));
        // Step 1 holds the title alone; the font comes in as its dependency and the ending stays
        // out. Without downloaded files the font drops out, as it was fetched above.
        Assert.Equal(
            ["title", "font"],
            Game.Run(second.GetCatalogItemsAsync(1, includeDownloadedFile: true)).Select(item => item.LoadPath)
        );
        Assert.Equal(
            ["title"],
            Game.Run(second.GetCatalogItemsAsync(1, includeDownloadedFile: false)).Select(item => item.LoadPath)
        );

        File.WriteAllText(Path.Combine(AppPaths.Persistent, RuntimeConst.EncryptedCatalogFileName), "damaged");
        // A catalog that cannot be read counts as having none, and opening the manager does not
        // throw.
        Assert.False(Open().HasVersion());
    }

    [Fact]
    public void Disposal_cancels_a_load_in_flight_and_refuses_new_ones()
    {
        Server.AddText("text");
        var manager = Connect();
        // Started but not run to its end, so the disposal catches it under way.
        var inFlight = manager.LoadImmediatelyAsync<TextAsset>("text");

        manager.Dispose();

        Assert.ThrowsAny<OperationCanceledException>(() => Game.Run(inFlight));
        Assert.Empty(References.Counter);
        Assert.Equal(
            "Already disposed.",
            Assert.Throws<ObjectDisposedException>(() => manager.Download("text")).Message
        );
        // Download throws at the call, but Wait hands back a task that has failed, so the
        // exception is looked for inside it.
        Assert.IsType<ObjectDisposedException>(manager.Wait().Exception!.InnerException);
        // Looking a path up in the catalog still works after disposal.
        Assert.True(manager.ExistsInCatalog("text"));
    }

    /// <summary>A kept bundle holding one text asset under the path.</summary>
    static AssetBundle Bundle(string path) =>
        AssetBundle.FromBytes(AssetBundle.Pack(new StoredAsset(path, AssetKinds.Text, [1])));

    /// <summary>
    /// Size and hash have defaults, so two calls with the same path describe the same file to the
    /// store; a test passes another hash to stand for a newer one.
    /// </summary>
    static CatalogItem Item(string path, long size = 1, string hash = "h") =>
        new()
        {
            LoadPath = path,
            FileName = path,
            Size = size,
            Hash = hash,
        };

    /// <summary>
    /// Declares the scene that the ordering test packs and loads. It is not referred to by name
    /// there, but found through its assembly.
    /// </summary>
    sealed class YardViews : IViewSet
    {
        public IEnumerable<ViewBuilder> Views => [ViewBuilder.Scene("Scenes/Yard", () => new Node())];
    }
}

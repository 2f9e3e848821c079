/*
 * Sets up samples of the growth screens for one Arv and one pilot, and of the great success show.
 * Samples pairs a name with a factory, and Screen turns the pair into a sample whose body runs in
 * a fixed order: stage, made-up player, model and presenter, scene, assets, run. The factories are
 * deferred so that a model is created only after Stock has overwritten the shared UserDataCache.
 * Ids tie the two ends together: the units named in Samples and the items chosen there have to
 * exist in what Stock writes.
 */
using Velmar.Database;
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.Debugging;

/// <summary>The growth screens of Arvs and pilots over a made-up player, and the presentation of a great success.</summary>
sealed class GrowingSamples : ISampleSet
{
    const int Mule = 10203;
    const int Pilot = 1001001;

    public IEnumerable<Sample> Samples =>
        [
            Screen("ArvGrowingLevel", () => new ArvGrowingModel(new ArvGrowingUnit(1), GrowingTab.Level), 101),
            Screen("ArvGrowingOverLimit", () => new ArvGrowingModel(new ArvGrowingUnit(1), GrowingTab.OverLimit), 0),
            Screen(
                "CharacterGrowingLevel",
                () => new CharacterGrowingModel(new PilotGrowingUnit(Pilot), GrowingTab.Level),
                701
            ),
            Sample.Playing(
                () => new GrowthPerformer(),
                performer =>
                {
                    // The callback has nothing to wait for and hands back a finished task, and the
                    // delegate itself returns as soon as Play does, without waiting for the show
                    // to end.
                    performer.Play(new(GrowthShow.Kind.GreatSuccess, 14, () => Task.CompletedTask), null);
                    return Task.CompletedTask;
                }
            ) with
            {
                BestSeenAfter = 1.5f,
            },
        ];

    /// <param name="item">An item to choose three of, or 0 for none.</param>
    static Sample Screen(string name, Func<GrowingScreenModel> create, int item) =>
        new(
            name,
            async () =>
            {
                await Sample.SetStage();
                // Must come before create(), which builds the unit from the player's data: unit 1
                // and the pilot's id are found only among the parameters written here.
                Stock();
                var (model, presenter) = (create(), new GrowingScreenPresenter());
                presenter.Initialize(model);
                // The screen's background is looked up by the name of the scene that shows it.
                var scene =
                    model is ArvGrowingModel ? nameof(SceneDefine.ArvGrowing) : nameof(SceneDefine.CharacterGrowing);
                Scenes.Load(scene, Pane(Surface.Backdrop, presenter.Node.Fill()).With(new Canvas()).Named("Sample"));
                var assets = AssetManagerUtility.CreateAssetManager();
                // Model and presenter both get the same asset manager before the one Wait, so Run
                // starts with the assets of both loaded.
                model.Prepare(assets);
                presenter.Prepare(assets);
                await assets.Wait();
                presenter.Run();
                // The over-limit sample passes 0 and leaves the plan empty; the level samples
                // choose three of item 101 or 701, within the 20 that Stock gives of each.
                if (item > 0)
                    model.LevelPlan.Add(item, 3);
            }
        );

    /// <summary>A player a few levels in, with items, the first two limit steps' materials and plenty of coins.</summary>
    static void Stock()
    {
        // Writes into the shared cache rather than a copy, so the made-up player stays there after
        // the sample; each list is replaced whole, which makes repeated calls end in the same
        // state.
        var user = UserDataCache.Instance.UserData;
        user.UserArvParameters =
        [
            new()
            {
                // Same number as the ArvGrowingUnit(1) in Samples; change both together.
                ArvUniqueId = 1,
                ArvId = Mule,
                Level = 6,
                ExpTotal = new ArvGrowthRules(DatabaseManager.Instance.Database).Curve.ExpFor(6) + 40,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        user.UserPilotParameters =
        [
            new()
            {
                CharacterId = Pilot,
                Level = 4,
                ExpTotal = new PilotGrowthRules(DatabaseManager.Instance.Database).Curve.ExpFor(4),
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        user.UserItemParameters =
        [
            new() { ItemId = 101, Quantity = 20 },
            new() { ItemId = 102, Quantity = 10 },
            new() { ItemId = 103, Quantity = 3 },
            new() { ItemId = 701, Quantity = 20 },
            new() { ItemId = 702, Quantity = 10 },
        ];
        user.UserMaterialParameters =
        [
            new() { MaterialId = 2303, Quantity = 12 },
            new() { MaterialId = 2312, Quantity = 2 },
            new() { MaterialId = 2801, Quantity = 10 },
        ];
        user.ShardUserParameter?.Gamecoin = 240_000;
    }
}

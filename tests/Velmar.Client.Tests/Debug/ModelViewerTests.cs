/*
 * Opens the model viewer over the served pack and checks it from outside: the catalogue's counts
 * against the pack's own asset paths, the weapon list against the weapon nodes, and the camera
 * against its distance and aim. Each test starts from Open, which leaves the viewer prepared and
 * stepped once in the inherited game. Expected counts are worked out from the pack's paths, so
 * adding a model to the pack needs no new number here.
 */
using Velmar.Database;
using Velmar.Defines;
using Velmar.Tests;

namespace Velmar.Client.Tests.Debug;

/// <summary>The model viewer on the real pack: what its catalogue lists, and what the lists and the camera do.</summary>
public sealed class ModelViewerTests : PackServingTests
{
    /// <summary>
    /// Walks the viewer through its scene steps by hand: its node joins the game before Initialize,
    /// Prepare is run to its end, and only then come OnScene and one step. The tests read Catalogue
    /// and Presenter straight afterwards, so they depend on this order.
    /// </summary>
    ModelViewTester Open()
    {
        var tester = ModelViewTester.Create();
        game.Add(tester.Node);
        tester.Initialize(null);
        game.Run(tester.Prepare(SceneDefine.Battle));
        tester.OnScene();
        game.Step();
        return tester;
    }

    [Fact]
    public void The_catalogue_lists_every_arv_and_weapon_of_the_catalog_and_every_background_row_and_counts_every_load()
    {
        var tester = Open();
        var catalogue = tester.Catalogue!;
        var paths = assets.EnumerateCatalogItems().Select(item => item.LoadPath).ToArray();
        // The end anchor counts only the model itself: a path ending in /arv_001_02 matches, while
        // one ending in /arv_001_02_face does not.
        var arvs = paths.Count(path =>
            path.StartsWith("3D/Models/ARV/", StringComparison.Ordinal)
            && System.Text.RegularExpressions.Regex.IsMatch(path, @"/arv_\d{3}_\d{2}$")
        );
        var weapons = paths.Count(path =>
            System.Text.RegularExpressions.Regex.IsMatch(
                path,
                @"^3D/Models/Weapons/Originals/\d{4}/weapon_\d{4}_\d{2}$"
            )
        );
        Assert.Equal(arvs, catalogue.ArvDataSet.Count);
        Assert.Equal(arvs + weapons, catalogue.LoadingCountMax);
        Assert.Equal(catalogue.LoadingCountMax, catalogue.LoadingCount.CurrentValue);
        Assert.All(catalogue.ArvDataSet, entry => Assert.NotNull(entry.view));
        // An entry stands for a category and may hold several models, so the sum of WeaponData,
        // not the number of entries, has to match the paths.
        Assert.Equal(weapons, catalogue.WeaponDataSet.Sum(entry => entry.WeaponData.Count));
        Assert.All(catalogue.WeaponDataSet, entry => Assert.Equal($"weapon_{entry.Category:D4}", entry.Name));
        Assert.Contains(catalogue.WeaponDataSet, entry => entry.WeaponData.Count == 2);
        // One backdrop a row of the background table, named by its key, each with its own post-processing profile.
        Assert.Equal(
            DatabaseManager.Instance.BackgroundParamMasterTable.All.Select(row => row.NameKey),
            catalogue.BackgroundDataSet.Select(entry => entry.SceneName)
        );
        Assert.All(
            catalogue.BackgroundDataSet,
            entry => Assert.True(entry is { BackgroundData: not null, PostProcessProfile: not null })
        );
        // The list gives each model's number before its name; the loading view counted the loads.
        var first = catalogue.ArvDataSet[0];
        Assert.Equal($"{first.Id} {first.Name}", tester.Presenter.ModelList.Options[0]);
        var count = tester
            .Presenter.Node.FindAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Node.Name == "loadingCountText");
        Assert.Equal($"{catalogue.LoadingCountMax} / {catalogue.LoadingCountMax}", count.Text);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_weapon_goes_into_the_models_hands_stays_with_another_model_and_goes_with_no_weapon()
    {
        var tester = Open();
        var presenter = tester.Presenter;
        var catalogue = tester.Catalogue!;
        Assert.NotNull(presenter.Instance);
        Assert.Empty(presenter.WeaponInstances);

        // Option 0 is no weapon, so an entry's option is its index plus one. Were no pair found,
        // -1 + 1 would choose option 0 and the count of two below would fail.
        var pair = catalogue.WeaponDataSet.ToList().FindIndex(entry => entry.WeaponData.Count == 2) + 1;
        presenter.WeaponList.Value = pair;
        Assert.Equal(2, presenter.WeaponInstances.Count);
        Assert.All(presenter.WeaponInstances, weapon => Assert.Contains("_Weapon_Attach_", weapon.Parent!.Name));

        presenter.ModelList.Value = 1;
        Assert.Equal(2, presenter.WeaponInstances.Count(weapon => !weapon.IsDestroyed));

        presenter.WeaponList.Value = 0;
        Assert.Empty(presenter.WeaponInstances);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_drag_orbits_the_camera_round_its_target_and_reset_puts_it_back()
    {
        var tester = Open();
        var presenter = tester.Presenter;
        var camera = presenter.MainCamera.Node;
        var target = presenter.CameraTarget.Position;
        var distance = Vector3.Distance(camera.Position, target);

        presenter.UpdateCamera(new(300, 120));
        Assert.NotEqual(ModelViewPresenter.CameraHome, camera.LocalPosition);
        Assert.Equal(distance, Vector3.Distance(camera.Position, target), 3);
        // The dot product of two unit vectors is 1 when they point the same way, so a result of 0
        // after the subtraction means the camera still looks at its target.
        Assert.Equal(0, Vector3.Dot(Vector3.Normalize(target - camera.Position), camera.Forward) - 1, 3);

        presenter.ResetCamera();
        // Compared exactly, unlike the distance, so reset has to restore the home position itself;
        // turning the orbit back could leave a rounding difference.
        Assert.Equal(ModelViewPresenter.CameraHome, camera.LocalPosition);
        Assert.Empty(game.TakeErrors());
    }
}

/*
 * Checks two helpers of the battle view: the building of asset paths from a sprite kind or
 * background and its ids, and the camera arithmetic that depends on the shape and size of the
 * picture. The path tests compare plain strings and need no running game. The camera tests spawn a
 * Camera in a TestGame that lives only as long as the test, then compare the view before, during
 * and after a change.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.View;

public sealed class BattleAssetPathResolverTests
{
    /// <summary>
    /// Padding follows the kind, not the id: 301 becomes 000301 for UnitStatusQorvThumbnail but
    /// stays 301 for DetailQorvThumbnail, so one shared number format would break one of the two.
    /// </summary>
    [Theory]
    [InlineData(EBattleSprite.UnitStatusArvThumbnail, 20101, "2D/ARV/20101/arv_20101_battle_thumbnail")]
    [InlineData(EBattleSprite.UnitStatusQorvThumbnail, 301, "2D/QORV/000301/qorv_000301_battle_thumbnail")]
    [InlineData(EBattleSprite.DetailQorvThumbnail, 301, "2D/QORV/301/qorv_301_battle_detail")]
    [InlineData(EBattleSprite.UnitStatusPilotThumbnail, 1001, "2D/Characters/1001/character_1001_thumbnail")]
    [InlineData(EBattleSprite.CutInCharacterMouth, 7, "2D/Characters/7/character_7_cutin_mouth")]
    [InlineData(EBattleSprite.BattleStartPilot, 1001, "2D/Characters/1001/character_start_1001")]
    public void Art_paths_write_ids_as_each_kind_wants(EBattleSprite kind, int id, string path) =>
        Assert.Equal(path, kind.GetSpritePath(id));

    [Fact]
    public void A_kind_without_a_path_is_refused_naming_the_kind()
    {
        // The exception names the parameter "self", the kind on which the extension method is
        // called, rather than the id.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => EBattleSprite.TimelineIconEnemy.GetSpritePath(1));
        Assert.Equal("self", error.ParamName);
        // A second id is accepted per kind too: the ARV thumbnail refuses it, while the QORV one
        // writes it with two digits, 2 as 02, both as a folder and in the file name.
        Assert.Throws<ArgumentOutOfRangeException>(() => EBattleSprite.UnitStatusArvThumbnail.GetSpritePath(1, 2));
        Assert.Equal(
            "2D/QORV/000301/02/qorv_000301_02_battle_thumbnail",
            EBattleSprite.UnitStatusQorvThumbnail.GetSpritePath(301, 2)
        );
    }

    [Fact]
    public void A_background_has_its_data_and_its_scene_under_its_padded_id()
    {
        Assert.Equal("3D/Backgrounds/0101/BackgroundData_0101", BattleAssetPathResolver.GetBackgroundDataPath(101));
        Assert.Equal("3D/Backgrounds/0101/background_0101", BattleAssetPathResolver.GetBackgroundScenePath(101));
    }

    /// <summary>
    /// Below an aspect of 2.152174 the expected view is 30 * 2.152174 / aspect: about 36.318 at
    /// 16:9 and 48.424 at 4:3. At 2.2 it stays 30.
    /// </summary>
    [Theory]
    [InlineData(2.2f, 30)] // wider than the reference: the camera renders its own view
    [InlineData(16 / 9f, 30 * 2.152174f * 9 / 16)]
    [InlineData(4 / 3f, 30 * 2.152174f * 3 / 4)]
    public void A_view_adjusted_for_an_action_is_the_rendered_one_and_comes_back(float aspect, float expected)
    {
        using var game = new TestGame();
        var camera = game.Spawn(new Camera { FieldOfView = 30, FixedAspect = aspect });
        var during = 0f;

        // The view is read inside the callback because the adjustment lasts only that long;
        // afterwards the camera must hold exactly 30 again.
        BattleCameraFov.AdjustFovAndPerform(camera, () => during = camera.FieldOfView);

        Assert.Equal(expected, during, precision: 3);
        Assert.Equal(30, camera.FieldOfView);
    }

    [Fact]
    public void A_point_projects_to_the_same_screen_pixel_whatever_resolution_the_camera_draws_at()
    {
        using var game = new TestGame();
        var camera = game.Spawn(new Camera { FieldOfView = 30 });
        camera.Node.Position = new(0, 0, 10);
        var point = new Vector3(1.5f, -0.8f, 0);
        // Taken before the camera gets a target, so it is the full-screen answer that the
        // half-size target must reproduce.
        var full = BattleCameraFov.WorldToScreen(camera, point);

        using var reduced = new RenderTexture(Screen.Width / 2, Screen.Height / 2);
        camera.Target = reduced;

        Assert.Equal(full.XY, BattleCameraFov.WorldToScreen(camera, point).XY);
    }
}

using Stowmere;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Extensions;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.Timelines;

/// <summary>One machine's own cinematic on its little stage, from the real pack.</summary>
public sealed class SingleTimelineManagerTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly IAssetManager assets;

    public SingleTimelineManagerTests()
    {
        game.Spawn(new LoadingManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        assets = AssetManagerUtility.CreateAssetManager();
    }

    public void Dispose() => game.Dispose();

    /// <summary>The machine's stage prepared for a cinematic, with the machine on it bound and armed in its right hand.</summary>
    (ArvParamMaster Arv, SingleTimelineManager Stage) StageArmed(int arvId, TimelineType type)
    {
        var arv = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId);
        var stage = game.Spawn(new SingleTimelineManager());
        stage.Prepare(assets, arv.ArvCategory, arv.ArvNo, arv.OriginalWeapon, type);
        game.Run(assets.Wait());
        stage.DestroyModel();
        game.Run(stage.InstantiateArv(isPlayer: true, 0, 0));
        stage.BindAndEffectInstantiate(ignoreEffects: true);
        game.Run(stage.InstantiateWeapon(EWeaponPosition.R1, isPlayer: true, 0));
        return (arv, stage);
    }

    /// <summary>The rim light goes to a machine through its battle controller; a machine shown outside battle has none.</summary>
    [Fact]
    public void A_machine_without_a_battle_controller_takes_no_rim_light()
    {
        var (_, stage) = StageArmed(10102, TimelineType.Pulvo);

        stage.SetArvMaterialProperties(Color.Red, 3, matcap: null);

        Assert.All(
            stage.Node.FindAllInChildren<Renderer>(),
            renderer => Assert.False(renderer.Overrides.Has("_RimColor"), renderer.Node.Name)
        );
    }

    [Fact]
    public void A_machine_without_a_draw_cinematic_plays_its_victory_armed_with_its_own_weapon()
    {
        var (arv, stage) = StageArmed(10102, TimelineType.Pulvo);

        var hand = stage.Node.DeepFind("R_Weapon_Attach_01")!;
        var weapon = Assert.Single(hand.Children);
        Assert.EndsWith($"weapon_{arv.OriginalWeapon:D4}_01", weapon.Name);
        // Arming it again keeps the weapon that the hand already holds.
        Assert.Null(
            game.Run(
                stage.ValidateWeaponAtPosition(
                    $"Originals/{arv.OriginalWeapon:D4}/weapon_{arv.OriginalWeapon:D4}_01",
                    EWeaponPosition.R1,
                    true
                )
            )
        );
        Assert.Same(weapon, Assert.Single(hand.Children));

        stage.Play();
        game.Step();
        Assert.False(stage.IsEnd.CurrentValue);
        stage.Skip();
        game.Step();
        Assert.True(stage.IsEnd.CurrentValue);
        Assert.NotNull(stage.Picture);
        stage.DestroyModel();
        game.Step();
        Assert.Null(stage.Node.DeepFind("R_Weapon_Attach_01"));
    }

    /// <summary>
    /// The victory's motion takes hold of the machine itself, as the presentation of an obtained Arv plays it: Kestrel
    /// ends with its blade raised over its head, where its ready stance holds the blade low at its side.
    /// </summary>
    [Fact]
    public void The_victory_poses_the_machine_and_not_only_the_camera()
    {
        var (_, stage) = StageArmed(10101, TimelineType.Win);
        var (hand, head) = (stage.Node.DeepFind("R_Weapon_Attach_01")!, stage.Node.DeepFind("Head")!);

        stage.Play();
        game.StepSeconds(3);

        Assert.True(hand.Position.Y > head.Position.Y, $"the hand at {hand.Position.Y}, the head at {head.Position.Y}");
    }
}

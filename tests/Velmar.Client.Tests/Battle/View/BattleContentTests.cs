/*
 * Loads battle data through the asset manager from the test pack and checks that it arrives as the
 * right types with usable values. The constructor starts the game with its content, serves the
 * pack and only then creates the asset manager through which the tests load. Ids come from the
 * master tables where a quest or pilot is needed, and from fixed paths for the shared presentation
 * data.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Defines;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>The battle view's data as the pack serves it.</summary>
public sealed class BattleContentTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly IAssetManager assets;

    public BattleContentTests()
    {
        // The loading manager is spawned before the pack is served, and serving has to finish
        // before the asset manager is created.
        game.Spawn(new LoadingManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        assets = AssetManagerUtility.CreateAssetManager();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_stage_music_and_pilot_of_a_battle_has_its_data()
    {
        // Rows with a BackgroundId of 0 or less are passed over, since the id is turned into a
        // path below. This one quest supplies both the background and the music.
        var quest = DatabaseManager.Instance.MainQuestQuestMasterTable.All.First(row => row.BackgroundId > 0);
        var background = game.Run(
            assets.LoadImmediatelyAsync<BackgroundData>(BackgroundData.AssetPath(quest.BackgroundId))
        );
        Assert.NotNull(background);
        Assert.True(background.MainLightIntensity > 0);
        // Its effects come along with it.
        Assert.IsType<EffectTemplate>(background.DeathEffectView);
        Assert.IsType<EffectTemplate>(background.AfterDeathEffectView);

        var music = game.Run(
            assets.LoadImmediatelyAsync<BattleBgmData>(BattleAssetPathResolver.BgmDataAssetPath(quest.BgmDataId))
        )!;
        // Compares the exact types in order, which shows that each condition was read back as its
        // own subclass.
        Assert.Equal(
            [typeof(BattleBgmHpCondition), typeof(BattleBgmWaveTurnCondition)],
            music.conditions.Select(condition => condition.GetType())
        );

        var pilot = DatabaseManager.Instance.PilotParamMasterTable.All.First();
        var voice = game.Run(
            assets.LoadImmediatelyAsync<BattleVoiceData>(BattleAssetPathResolver.VoiceDataAssetPath(pilot.CharacterId))
        )!;
        Assert.False(string.IsNullOrEmpty(voice.normalVoice));
        Assert.NotEmpty(voice.winVoice);
    }

    [Fact]
    public void Hits_feel_harder_when_critical_and_each_weapon_has_its_multi_hit()
    {
        var feel = game.Run(
            assets.LoadImmediatelyAsync<HitVariationBundle>(BattlePresentationPaths.HitVariationsPath)
        )!;
        // A lookup that finds nothing special could hand back the default, so the test first
        // checks that this is a different object and only then that it shakes the camera harder.
        var critical = feel.GetVariation(WeaponType.Sword, ECombinedCompatibilityType.Normal, 1, 1, isCritical: true);
        Assert.NotSame(feel.DefaultVariation, critical);
        Assert.True(critical.CameraShakeStrength > feel.DefaultVariation.CameraShakeStrength);

        var multiHits = game.Run(
            assets.LoadImmediatelyAsync<SystemMultiHitBundle>(BattlePresentationPaths.SystemMultiHitPath)
        )!;
        // Walks the whole enum: a weapon type added without a multi-hit entry and its effect fails
        // here.
        Assert.All(
            Enum.GetValues<WeaponType>(),
            weapon => Assert.IsType<EffectTemplate>(multiHits.FindByWeaponType(weapon)!.EffectView)
        );
        var shake = game.Run(
            assets.LoadImmediatelyAsync<CameraShakeData>(BattlePresentationPaths.CameraShakeDataPath)
        )!;
        Assert.NotNull(shake.GetParameters(ECameraShakeType.UnitDefeated));
        var eyes = game.Run(
            assets.LoadImmediatelyAsync<LinkSystemEyeEffectData>(BattlePresentationPaths.LinkSystemEyeEffectPath)
        )!;
        // Checks a single known id, 10102, and that its effect reference was resolved into a
        // template.
        Assert.IsType<EffectTemplate>(eyes.GetEyeEffectTypeSet(10102)!.EyeEffect_2);
    }
}

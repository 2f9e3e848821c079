using SkiaSharp;
using Velmar.ContentBuilder.Modelling;
using Velmar.Quests.StageSelects;

namespace Velmar.ContentBuilder;

/// <summary>
/// The picture on each battle stage's icon on the map: the enemies of its last wave, standing on its battlefield and
/// facing the player, so that neighbouring stages on one ground still differ.
/// </summary>
sealed class StagePictures : IRecipe
{
    static readonly Vector2 iconSize = new(96, 96);

    /// <summary>An Arv is about 20 high; a Qorv is several times as large, and is seen from further off.</summary>
    static readonly (Vector3 From, Vector3 At, float FieldOfView) arvCamera = (new(0, 10, -30), new(0, 11, 12), 44);
    static readonly (Vector3 From, Vector3 At, float FieldOfView) qorvCamera = (new(0, 10, -46), new(0, 16, 32), 52);

    public IEnumerable<Step> Plan(Sources sources)
    {
        var master = sources.Master;
        var cast = Machine.All(sources).ToDictionary(machine => machine.Id);
        foreach (var quest in master.MainQuestQuestMasterTable.All.Where(quest => quest.WaveGroupId != 0))
        {
            var wave = master
                .WaveMasterTable.All.Where(wave => wave.WaveGroupId == quest.WaveGroupId && wave.RareWaveFlg == 0)
                .MaxBy(wave => wave.WaveNo);
            if (wave is null)
                continue;
            Machine[] enemies =
            [
                .. from member in master.EnemyGroupMasterTable.All
                where member.EnemyGroupId == wave.EnemyGroupId
                orderby member.No
                let enemy = master.EnemyMasterTable.FindByEnemyId(member.EnemyId)
                let id = enemy.ArvAssetId != 0 ? enemy.ArvAssetId : enemy.QorvId
                where cast.ContainsKey(id)
                select cast[id],
            ];
            var path = string.Format(MainQuestIconModel.PicturePathFormat, quest.EpisodeId, quest.QuestId);
            var stage = Stages.Load(sources, $"{quest.BackgroundId:D4}");
            yield return Step.Rendering($"stage picture {quest.QuestId}", (path, Compose(stage, enemies)), Shoot);
        }
    }

    /// <summary>A Qorv stands in the middle, with what it brings to either side; Arvs stand in a shallow arc.</summary>
    static Shot Compose(Script stage, Machine[] enemies)
    {
        var hasQorv = enemies.Any(enemy => enemy.IsQorv);
        var leaders = hasQorv
            ? enemies.OrderByDescending(enemy => enemy.IsQorv && enemy.Id % 100 == 1)
            : enemies.AsEnumerable();
        var placed = leaders.Select(
            (enemy, index) =>
            {
                var side = index == 0 ? 0 : (index % 2 == 1 ? 1 : -1) * ((index + 1) / 2);
                var spacing = hasQorv ? 16 : 8.5f;
                var depth = (hasQorv ? 34 : 12) + MathF.Abs(side) * (hasQorv ? -8 : 4);
                return (enemy, "ready", index * 0.3f, new Vector3(side * spacing, 0, depth), 180 - side * 12f);
            }
        );
        return new(stage, hasQorv ? qorvCamera : arvCamera, placed, Color.White);
    }

    static IEnumerable<Asset> Shoot((string Path, Shot Shot) stage)
    {
        using var still = stage.Shot.Take();
        var side = still.Height * 0.86f;
        var square = SKRect.Create((still.Width - side) / 2, (still.Height - side) * 0.4f, side, side);
        yield return Asset.Sprite(stage.Path, Art.Crop(still, square, iconSize, density: 2));
    }
}

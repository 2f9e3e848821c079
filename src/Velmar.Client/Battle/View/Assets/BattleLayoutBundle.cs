using System.Globalization;

namespace Velmar.Battles;

/// <summary>Which 3D layout a wave uses, by its enemy formation and, for a big enemy, by its kind.</summary>
public sealed class BattleLayoutBundle
{
    /// <summary>The name of a layout made for one big enemy: the formation, then the enemy's model category.</summary>
    public static readonly string QorvLayoutNameRoot = "BattleTimeline_2044_{0}_{1}";

    public Battle3dLayout DefaultLayout = null!;
    public List<BattleLayoutGroup> Layouts = [];

    public Battle3dLayout GetLayoutView(BattleLocator locator, int enemiesCount)
    {
        var wave = locator.BattleContext?.Wave ?? 0;
        var waveData = wave >= 1 ? locator.BattleData?.EnemyWaves[wave - 1] : null;
        var formation = waveData?.EnemyFormation ?? 0;
        if (formation == 0)
            return DefaultLayout;
        var group = Layouts.Find(entry =>
            entry.EnemyFormation == formation && (entry.EnemyUnitsCount == 0 || entry.EnemyUnitsCount == enemiesCount)
        );
        if (group is null)
            return DefaultLayout;
        foreach (var unit in waveData!.EnemyUnits)
        {
            if (unit is not QorvBattleUnit { IsParts: false, IsSkelk: false } qorv)
                continue;
            var name = string.Format(CultureInfo.InvariantCulture, QorvLayoutNameRoot, formation, qorv.Category);
            return group.LayoutViews.First(layout => layout.Node.Name == name);
        }
        return group.LayoutViews[0];
    }
}

public sealed class BattleLayoutGroup
{
    public int EnemyFormation;

    /// <summary>0: any number of enemies.</summary>
    public int EnemyUnitsCount;
    public List<Battle3dLayout> LayoutViews = [];
}

using Stowmere;

namespace Velmar.Timelines;

/// <summary>How a screen outside battle stands one machine and its right-hand weapon on the timeline's stage.</summary>
public static class SingleTimelineStage
{
    /// <summary>
    /// Orders the unit's timeline and waits for it, then puts in the machine, lit by the rim given, with its effects and
    /// weapon; the machine of an earlier call goes. The stage stands beside the screen's canvas, whose scale it must not
    /// take on.
    /// </summary>
    public static async Task StandArv(
        this SingleTimelineManager timelineManager,
        Node screen,
        IAssetManager assetManager,
        int arvId,
        int arvNumber,
        int weaponGroupId,
        TimelineType type,
        float rimPower
    )
    {
        if (timelineManager.Node.Scene is null)
            screen.Scene!.Add(timelineManager.Node);
        timelineManager.Prepare(assetManager, arvId, arvNumber, weaponGroupId, type);
        await assetManager.Wait();
        timelineManager.DestroyModel();
        await timelineManager.InstantiateArv(isPlayer: true, 0, 0);
        timelineManager.SetArvMaterialProperties(Theme.Cyan, rimPower, matcap: null);
        timelineManager.BindAndEffectInstantiate(ignoreEffects: false);
        await timelineManager.InstantiateWeapon(EWeaponPosition.R1, isPlayer: true, 0);
    }
}

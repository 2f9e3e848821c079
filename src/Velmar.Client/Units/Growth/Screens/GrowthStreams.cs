using Stowmere;
using Velmar.Networks;
using Velmar.Pvps;
using Velmar.Saves;
using Velmar.Toast;
using Velmar.Tutorials;

namespace Velmar.Enhance;

/// <summary>
/// What a growth tab tells its screen of its growths: that the server has one (the screen reads the unit again), that
/// touches are to be kept off the screen or let go, and the presentation to play. A tab owns one and carries its growths
/// along it.
/// </summary>
public sealed class GrowthStreams
{
    readonly Subject<Unit> onRefresh = new();
    readonly Subject<bool> isRaycastBlock = new();
    readonly Subject<GrowthShow> effectStart = new();

    /// <summary>Once for each growth that the server has answered.</summary>
    public Observable<Unit> OnRefresh => onRefresh;

    /// <summary>True: the screen catches every touch; false: it lets them go.</summary>
    public Observable<bool> IsRaycastBlock => isRaycastBlock;

    /// <summary>A presentation to play; the tab's view ends it when it is over or tapped.</summary>
    public Observable<GrowthShow> EffectStart => effectStart;

    /// <summary>
    /// The road of one growth: block, ask, tell the screen to read the unit again, play the presentation until it ends
    /// or is tapped, show the result toast until it closes, and let go. A refusal of the server (shown by the transport)
    /// lets go too, and nothing is told.
    /// </summary>
    /// <param name="assets">The screen's asset manager, for a rise of the player's rank told afterwards.</param>
    /// <param name="shown">True while the growth's toast is open.</param>
    /// <param name="block">From when touches are kept off the screen; they are let go once the toast has closed.</param>
    /// <param name="afterRefresh">What the growth awaits once the unit has been read again, before it is presented.</param>
    internal async Task Grow(
        IAssetManager? assets,
        Func<Task<bool>> request,
        Func<bool, GrowthShow> show,
        ReactiveProperty<bool>? shown = null,
        GrowthBlock block = GrowthBlock.FromRequest,
        Func<Task>? afterRefresh = null
    )
    {
        if (block == GrowthBlock.FromRequest)
            isRaycastBlock.OnNext(true);
        try
        {
            var rankBefore = UserRankUpAnnouncement.CurrentRank;
            var flag = await request();
            if (block == GrowthBlock.FromAnswer)
                isRaycastBlock.OnNext(true);
            // A unit grown lifts the total combat power, and with it, at times, the player's rank.
            UserRankUpAnnouncement.NoteRise(rankBefore);
            onRefresh.OnNext(default);
            if (afterRefresh is not null)
                await afterRefresh();
            var growth = show(flag);
            effectStart.OnNext(growth);
            await growth.Ended;
            shown?.Value = true;
            if (block == GrowthBlock.WhileToast)
                isRaycastBlock.OnNext(true);
            try
            {
                await growth.ShowToast();
            }
            finally
            {
                shown?.Value = false;
                if (block == GrowthBlock.WhileToast)
                    isRaycastBlock.OnNext(false);
            }
            // A lesson's growth tells nothing of its own: its script holds the screen, and the rise waits.
            if (assets is not null && (TutorialManager.IsNull || !TutorialManager.Instance.IsPlaying))
                await UserRankUpAnnouncement.ShowPending(new UserRankUpSaveData(SaveData.Instance), assets);
        }
        catch (RequestFailedException)
        {
            // The transport has said why. Nothing was grown: the unit, the choice and the plan stay as they were.
        }
        finally
        {
            isRaycastBlock.OnNext(false);
        }
    }
}

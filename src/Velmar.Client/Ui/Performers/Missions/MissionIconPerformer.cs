/*
 * Drives the lamps and their count through animator triggers, and reports the end of the run on
 * one stream. Initialize comes before Run, since it stores the flags that Run reads and puts the
 * animator's layers in their resting states. Run then starts the newly cleared lamps one after
 * another. Events in their clips call back here to raise the count and, after the last lamp, to
 * signal or to start the all-complete clip, which signals at its own end.
 */
using Velmar.Sounds;

namespace Performances;

/// <summary>A lamp for each of a stage's three missions, and the count of those that are cleared.</summary>
public sealed partial class MissionIconPerformer : PerformerBase
{
    const int FramesBetweenLamps = 10;

    static readonly SeComponent lampSound = new("SeBattleResult_MissionComplete_RedLamp");
    static readonly SeComponent allLampsSound = new("SeBattleResult_MissionComplete_GreenLamp");

    /// <summary>The animator's parameters for each lamp, in mission order.</summary>
    static readonly (string Begin, string IsAlready)[] lamps =
    [
        ("BeginLeft", "IsAlreadyLeft"),
        ("BeginCenter", "IsAlreadyCenter"),
        ("BeginRight", "IsAlreadyRight"),
    ];

    readonly Animator anim;
    /// <summary>
    /// Index of the last lamp that this run lights, or -1 when none is newly cleared.
    /// </summary>
    int callbackIndex;
    int missionNumerator;
    bool[] isActive = new bool[3];
    readonly Label missionRatio;
    readonly Subject<Unit> onComplete = new();
    bool isAlreadyMax;
    bool isActiveMax;

    /// <inheritdoc cref="MissionConditionsPerformer.Initialize"/>
    public void Initialize(bool[] isAlready, bool[] isActive)
    {
        this.isActive = isActive;
        isAlreadyMax = !isAlready.Contains(false);
        // A mission counts if cleared before or now: [true, false, false] with [false, true, true]
        // gives true.
        isActiveMax = isAlready.Zip(isActive).All(mission => mission.First || mission.Second);
        anim.SetBool("IsAlreadyMax", isAlreadyMax);
        var count = 3;
        if (!isAlreadyMax)
        {
            count = 0;
            foreach (var (index, lamp) in lamps.Index())
            {
                anim.SetBool(lamp.IsAlready, isAlready[index]);
                count += isAlready[index] ? 1 : 0;
            }
        }
        // The bools must be set before this trigger, as each layer chooses between Off and On by
        // them.
        anim.SetTrigger("Initialize");
        ShowCount(count);
    }

    public Observable<Unit> Run()
    {
        Start(LightLamps);
        return onComplete;
    }

    public void Skip() => anim.SetTrigger("Skip");

    async Task LightLamps()
    {
        if (isAlreadyMax || (callbackIndex = Array.LastIndexOf(isActive, true)) < 0)
        {
            await SignalNextFrame(onComplete);
            return;
        }
        // The waits end with the result, which would otherwise light lamps of a panel that is gone.
        foreach (var lamp in lamps.Where((_, index) => isActive[index]))
        {
            lampSound.Play();
            anim.SetTrigger(lamp.Begin);
            await Wait.Frames(FramesBetweenLamps, DestroyToken);
        }
    }

    void ShowCount(int count)
    {
        missionNumerator = count;
        missionRatio.Text = $"{count}/3";
    }

    /// <summary>
    /// Raised as each lamp's clip starts, so one lamp already lit and two new ones count 1/3, 2/3,
    /// 3/3.
    /// </summary>
    void _OnUpdateNum() => ShowCount(missionNumerator + 1);

    void _OnComplete(int completeMissionNum)
    {
        // Lamps start ten frames apart and their clips overlap, so only the last one's end may
        // close the run.
        if (completeMissionNum != callbackIndex)
            return;
        if (isActiveMax)
        {
            allLampsSound.Play();
            anim.SetTrigger("BeginMax");
        }
        else
        {
            onComplete.OnNext(Unit.Default);
        }
    }

    void _OnCompleteMax() => onComplete.OnNext(Unit.Default);
}

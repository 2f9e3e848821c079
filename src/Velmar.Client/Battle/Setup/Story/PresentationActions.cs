using Velmar.Sounds;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>Plays a unit's battle timeline of a kind on the targets, without its effects on the battle.</summary>
public sealed class PlayTimelineAction : PlainStoryAction
{
    public TimelineType timelineType;
    public EUnitPosition actingArv;
    public EUnitPosition[] targets = [];

    public override async Task<bool> Play(BattleLocator locator)
    {
        await new StoryTimelineSequence(actingArv, targets, timelineType).Play(locator);
        return false;
    }
}

/// <summary>Plays a timeline asset with the units that the settings seat on its roles, from a starting state.</summary>
public sealed class PlayCustomTimelineAction : PlainStoryAction
{
    /// <summary>The unit on the field that plays a role of the timeline.</summary>
    public sealed class TimelineUnitSetting
    {
        public EUnitPosition gamePosition;
        public EUnitPosition timelinePosition;
    }

    public string customTimelinePath = "";
    public int startingTimelineState;
    public TimelineUnitSetting[] unitSettings = [];

    public override async Task<bool> Play(BattleLocator locator)
    {
        var sequence = new CustomTimelineSequence(customTimelinePath) { AllowRepose = true };
        TimelineContext.Instance.State = startingTimelineState;
        foreach (var setting in unitSettings ?? [])
            sequence.RegisterPositionBinding(setting.gamePosition, setting.timelinePosition);
        await sequence.Play(locator);
        return false;
    }

    public override IEnumerable<(string Path, bool IsScript)> GetAssetPaths() => [(customTimelinePath, false)];
}

/// <summary>Ends a custom timeline that waits on its state.</summary>
public sealed class StopCustomTimelineAction : PlainStoryAction
{
    public override Task<bool> Play(BattleLocator locator)
    {
        TimelineContext.Instance.State = -1;
        return No;
    }
}

/// <summary>Plays a cue on the sound effects or the voice after a delay, then waits; music is not played here.</summary>
public sealed class PlaySoundAction : PlainStoryAction
{
    public enum ESoundChannel
    {
        Bgm = 1,
        Se = 2,
        Voice = 3,
    }

    public string cueKeyName = "";
    public ESoundChannel channel;
    public float delay;
    public float waitDuration;

    /// <exception cref="ArgumentOutOfRangeException">A channel that does not exist.</exception>
    public override async Task<bool> Play(BattleLocator locator)
    {
        if (!SoundManager.IsNotNull)
            return false;
        await BattleTime.Delay(delay);
        var sounds = SoundManager.Instance;
        switch (channel)
        {
            case ESoundChannel.Se:
                sounds.GetSeSound().Play(cueKeyName);
                break;
            case ESoundChannel.Voice:
                sounds.GetVoiceSound().Play(cueKeyName);
                break;
            case ESoundChannel.Bgm:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(channel), channel, "No such sound channel.");
        }
        await BattleTime.Delay(waitDuration);
        return false;
    }
}

/// <summary>Switches a full-screen effect of the 3D view on or off, then waits.</summary>
public sealed class FullScreenEffectAction : PlainStoryAction
{
    public enum EFullScreenEffectOption
    {
        Smoke = 1,
    }

    public EFullScreenEffectOption effect = EFullScreenEffectOption.Smoke;
    public bool setActive;
    public float waitTime;

    /// <exception cref="ArgumentOutOfRangeException">An effect that does not exist.</exception>
    public override async Task<bool> Play(BattleLocator locator)
    {
        if (effect != EFullScreenEffectOption.Smoke)
            throw new ArgumentOutOfRangeException(nameof(effect), effect, "No such full-screen effect.");
        locator.Presenter3d?.EffectManager?.ToggleSmokeScreenEffect(setActive);
        await BattleTime.Delay(waitTime);
        return false;
    }
}

/// <summary>Tints the battle's full-screen overlay, waiting for the tint only when asked to.</summary>
public sealed class SetOverlayColorAction : PlainStoryAction
{
    public Color color;
    public float animateDuration = 0.2f;
    public bool waitForAnimation = true;

    public override async Task<bool> Play(BattleLocator locator)
    {
        var tint = locator.ScreenOverlay?.ToColor(color, animateDuration) ?? Task.CompletedTask;
        if (waitForAnimation)
            await tint;
        else
            Scope.Current.Start(() => tint);
        return false;
    }
}

/// <summary>Shows or hides the battle's HUD; a reset shows it again.</summary>
public sealed class ShowHide2dAction : PlainStoryAction
{
    public bool isShow;

    public override Task<bool> Play(BattleLocator locator)
    {
        locator.Presenter2d?.Node.SetActive(isShow);
        return No;
    }

    public override void HandleReset(BattleLocator locator) => locator.Presenter2d?.Node.SetActive(true);
}

/// <summary>Shows or hides the battle's cameras; a reset shows them again.</summary>
public sealed class ShowHideCameraAction : PlainStoryAction
{
    public bool isShow;

    public override Task<bool> Play(BattleLocator locator)
    {
        SetActiveCamera(locator, isShow);
        return No;
    }

    public override void HandleReset(BattleLocator locator) => SetActiveCamera(locator, true);

    /// <summary>Hidden, the field draws black and the timelines that wait on their state are let go.</summary>
    public static void SetActiveCamera(BattleLocator locator, bool isShow)
    {
        locator.UiCamera?.SetActive(isShow);
        if (isShow)
        {
            locator.FreeCamera?.Show();
            return;
        }
        locator.FreeCamera?.Hide();
        TimelineContext.Instance.State = -1;
    }
}

/// <summary>Puts units back on the field, then takes units off it; a position named in both ends hidden.</summary>
public sealed class PlayArvShowHideAction : PlainStoryAction
{
    public EUnitPosition[] showArv = [];
    public EUnitPosition[] hideArv = [];

    public override Task<bool> Play(BattleLocator locator)
    {
        foreach (var position in showArv ?? [])
            locator.CharacterManager.ShowUnit(position);
        foreach (var position in hideArv ?? [])
            locator.CharacterManager.HideUnit(position);
        return No;
    }
}

using AnimatorController = Velmar.Common.AnimatorController;

namespace Velmar.Battles;

/// <summary>
/// A cut-in that lies in its animation: the pilot comes in with a caption, the caller goes on when the clip says
/// "OnNextAction", and the view goes when it says "OnCompleted". It speaks no line, and has one view for both sides.
/// The command panel may come back before the cut-in has ended.
/// </summary>
public abstract partial class AnimatedCutInPerformer : RectComponent
{
    public struct EffectElements
    {
        public RectNode RootObject;
        public AnimatorController AnimatorController;
        public CutinCharacter CutinCharacter;
    }

    /// <summary>Battle seconds after the start at which the command panel may show itself again.</summary>
    public const float ShowCommandTime = 1.55f;

    public const string NextActionEvent = "OnNextAction";
    public const string CompletedEvent = "OnCompleted";

    public EffectElements playerEffectElements;
    readonly RectNode content;

    protected AnimatedCutInPerformer(string caption)
    {
        AssetAgent = new CutInAssetAgent(GetType().Name);
        content = BuildView(caption, out playerEffectElements);
    }

    public IBattleAssetAgent AssetAgent { get; }

    /// <summary>From the start until the command panel may come back.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsShown => content.IsActive;

    public async Task Play(BattleLocator locator, EUnitPosition position)
    {
        IsPlaying = true;
        var elements = playerEffectElements;
        elements.CutinCharacter.SetUpCharacter(locator, position, AssetAgent);
        var events = elements.AnimatorController.OnAnimationEventAsObservable();
        var next = events.Where(name => name == NextActionEvent).FirstAsync(DestroyToken);
        content.IsActive = true;
        elements.RootObject.IsActive = true;
        Start(() => ReturnCommandPanel(locator));
        await next;
        Start(() => Close(locator, events.Where(name => name == CompletedEvent).FirstAsync(DestroyToken)));
    }

    async Task ReturnCommandPanel(BattleLocator locator)
    {
        await BattleTime.Delay(ShowCommandTime);
        IsPlaying = false;
        if (locator.CommandSelect is { ShowReady: true } panel)
            panel.Show(shouldUnitUiFadeIn: false);
    }

    async Task Close(BattleLocator locator, Task completed)
    {
        await completed;
        content.IsActive = false;
        playerEffectElements.CutinCharacter.CleanupCharacter(locator, AssetAgent);
    }
}

/// <summary>The cut-in of a unit that strikes back.</summary>
public sealed class CounterAttackPerformer() : AnimatedCutInPerformer("Counterattack");

/// <summary>The cut-in of a player's unit that acts once more at once.</summary>
public sealed class ReActionPerformer() : AnimatedCutInPerformer("Re-action");

/// <summary>The cut-in of the support unit that steps in.</summary>
public sealed class ReliefPerformer() : AnimatedCutInPerformer("Support");

using Velmar.Battles;
using Velmar.Test;

namespace Velmar;

/// <summary>
/// An Arv idling on the field, whose animator's two switches its buttons turn: its turn puts it in its stance, and
/// death lays it down, over whatever else it does, until the switch is turned back.
/// </summary>
public sealed class IdleControllerTest : RectComponent
{
    public const string IsTurn = "IsTurn";
    public const string IsDead = "IsDead";

    const float Blend = 0.25f;

    /// <summary>The states of a unit at rest: its own clips play in them.</summary>
    static readonly AnimatorController idleController = new(
        new AnimatorState("Idle", new AnimationClip(BattleUnitAnimators.IdleClip) { Loops = true }).When(
            Condition.Is(IsTurn, false) & Condition.Is(IsDead, false),
            fade: Blend
        ),
        new AnimatorState("Turn", new AnimationClip(BattleUnitAnimators.ReadyClip) { Loops = true }).When(
            Condition.Is(IsTurn) & Condition.Is(IsDead, false),
            fade: Blend
        ),
        new AnimatorState("Dead", new AnimationClip(BattleUnitAnimators.DownClip)).When(
            Condition.Is(IsDead),
            fade: Blend
        )
    );

    readonly ButtonComponent turnButton;
    readonly ButtonComponent deadButton;
    public Animator? animator;

    public IdleControllerTest() =>
        Build(
            TesterFrame.Screen(
                "Idle controller",
                "An Arv at rest: its turn puts it in its stance, and death lays it down",
                Column(
                    Spacer(),
                    TesterFrame.OnHud(
                        Row(SmallButton(out turnButton, "Turn"), SmallButton(out deadButton, "Dead")).Gap(16)
                    )
                ),
                overWorld: true
            )
        );

    protected override void OnStart() => Start(() => Begin());

    async Task Begin()
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        var stage = await ArvTestStage.Build(Node.Scene!, assets);
        var (_, placed) = await stage.Place(assets, 101, 1, new(0, 0, 0), idleController);
        animator = placed;
        turnButton.OnClick.Subscribe(this, ToggleTurn);
        deadButton.OnClick.Subscribe(this, ToggleDead);
    }

    public void ToggleTurn() => Toggle(IsTurn);

    public void ToggleDead() => Toggle(IsDead);

    /// <summary>The animator takes the switch at its next step.</summary>
    void Toggle(string parameter)
    {
        if (animator is null)
            return;
        animator.SetBool(parameter, !animator.GetBool(parameter));
    }
}

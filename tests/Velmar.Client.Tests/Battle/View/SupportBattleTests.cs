using Velmar.Battles;
using Velmar.Debugging;
using Velmar.Timelines;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// A hand-made battle with a support unit on the battle screen as a player sees it, undrawn and at a fixed step: the
/// support call is chosen on the command panel, and the support unit comes in, acts and goes.
/// </summary>
public sealed class SupportBattleTests : IDisposable
{
    const float Limit = 300;

    readonly ShownBattleGame shown = new();

    TestGame game => shown.Game;

    public void Dispose() => shown.Dispose();

    static float Flat(Vector3 from, Vector3 to) => Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z));

    [Fact]
    public void The_support_unit_acts_once_in_the_turn_of_the_unit_that_called_it_and_stays_away()
    {
        var data = SupportBattleSamples.Create();
        var scene = shown.Start(data, auto: false);
        var locator = scene.battleLocator;
        var (context, roster, panel) = (locator.BattleContext!, locator.CharacterManager, locator.CommandSelect!);
        var support = roster.GetArvAtPosition(EUnitPosition.Support)!;
        var model = support.InstanceObject!;
        var call = panel.SkillButtons.Single(button => button.SkillType.IsSupport());

        game.StepUntil(() => panel.ShowReady && call.Node.IsActive && call.IsIntaractable, limitSeconds: Limit);
        // The support unit has no turn of its own, and waits off the field.
        Assert.DoesNotContain(EUnitPosition.Support, roster.AllPlayersPosition());
        Assert.False(model.IsActiveInHierarchy);
        var caller = context.ActingArv;
        var target = context.GetPlayerAutoTargetEnemy(locator, caller)!.Value;
        var hpBefore = roster.GetArvAtPosition(target)!.State.CurrentHp.CurrentValue;

        var foe = roster.GetArvAtPosition(target)!.InstanceObject!.Position;
        var frontPlayerGap = Flat(roster.GetArvAtPosition(EUnitPosition.Player1)!.InstanceObject!.Position, foe);
        var nearest = float.MaxValue;
        // The unit lunges with its place, which a timeline does not take elsewhere.
        var place = locator.Presenter3d!.Layout!.PoseForPosition(EUnitPosition.Support)!.Node;
        var home = place.Position;
        Node[] players =
        [
            .. roster.AllPlayersPosition().Select(position => roster.GetArvAtPosition(position)!.InstanceObject!),
        ];
        var playersInView = false;

        game.Run(panel.OnSkillButton(call));
        game.StepUntil(() => model.IsActiveInHierarchy, limitSeconds: Limit);
        Assert.Equal(EUnitPosition.Support, context.ActingArv);
        game.StepUntil(
            () =>
            {
                nearest = Math.Min(nearest, Flat(place.Position, foe));
                if (place.Position != home)
                    playersInView |= players.Any(player => player.IsActiveInHierarchy);
                return panel.ShowReady;
            },
            limitSeconds: Limit
        );

        // It strikes alone on its side, and from its place far behind its blow still reaches further than the front
        // player stands.
        Assert.False(playersInView);
        Assert.True(
            nearest < frontPlayerGap,
            $"It came no nearer than {nearest}, the front player stands at {frontPlayerGap}."
        );

        Assert.False(model.IsActiveInHierarchy);
        Assert.True(roster.GetArvAtPosition(target)!.State.CurrentHp.CurrentValue < hpBefore);
        var skills = data.History.HistoryOfType<SkillHistory>().ToArray();
        var used = Assert.Single(skills, skill => skill.skillType == ECommandSkillType.SkillSupport);
        Assert.Equal(EUnitPosition.Support, used.source);
        Assert.DoesNotContain(skills, skill => skill.source == caller);
        Assert.Equal(1, data.History.PlayerSupportSkillCount());
        Assert.Equal(1, data.History.PlayerCommandSkillCount());
        // The log heads the support unit's blow with its own skill, and shows the support unit itself.
        var heading = new Dialogs.BattleLogListDialogModel(locator)
            .ItemModels.Values.SelectMany(turns => turns.Values)
            .SelectMany(rows => rows)
            .First(row => row.Position == EUnitPosition.Support);
        Assert.Equal("Uses Faultline Smash", heading.EffectText);
        Assert.Same(data.supportUnit, heading.Unit);
        // The call is offered once a battle.
        Assert.True(panel.UseSupport);
        Assert.False(call.Node.IsActive);
        Assert.NotEqual(EUnitPosition.Support, context.ActingArv);

        // The end of another unit's skill gives the field back with every unit on it, the support unit too; the
        // next unit's turn sends it away again.
        var skill = panel.SkillButtons.Single(button => button.SkillType == ECommandSkillType.SkillFirst);
        var next = context.ActingArv;
        game.Run(panel.OnSkillButton(skill));
        var seen = false;
        game.StepUntil(
            () =>
            {
                seen |= model.IsActiveInHierarchy;
                return context.ActingArv != next;
            },
            limitSeconds: Limit
        );
        game.StepUntil(() => panel.ShowReady, limitSeconds: Limit);
        Assert.True(seen);
        Assert.False(model.IsActiveInHierarchy);

        scene.Node.Destroy();
        game.Step();
        Assert.Empty(game.TakeErrors());
    }
}

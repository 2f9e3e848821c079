using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.ScenecardEquipment;
using Velmar.Tutorials;
using static Velmar.Engine.ViewLanguage;
using static Velmar.Ui.Kit;

namespace Velmar.Client.Tests.Units;

public sealed class EquipmentTutorialTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    /// <summary>Texts left loaded by an earlier test would have the empty list look its text up in tables without it.</summary>
    public EquipmentTutorialTests()
    {
        ExternalTextLoader.Reset();
        ExternalTextLoader.Initialize();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_set_skill_step_keeps_its_widgets_still_and_ends_only_at_a_press_after_a_second()
    {
        ButtonComponent setSkill = null!;
        var area = Box(Box().Square(100).Touchable().With(setSkill = new ButtonComponent()))
            .At(Anchor.BottomLeft, 50, 50);
        game.Show(
            area,
            ScrollList(out var cards, () => new PassiveSkillDetailsScrollItemPresenter(), 100).Size(200, 200)
        );
        var tutorial = game.Spawn(new TutorialManager());
        game.Step();
        var taps = 0;
        setSkill.OnClick.Subscribe(_ => taps++);
        var hook = new TutorialScenecardEquipment((RectNode)setSkill.Node, setSkill, cards, area);

        var step = hook.DeckSceneCardSetSkillCommand();
        game.Tap(setSkill.Node);
        game.StepSeconds(0.5f);
        Assert.False(step.IsCompleted);
        // The step lights the set skills and says nothing itself: the script speaks around it.
        Assert.False(tutorial.GetTutorialMessage().Node.IsActive);

        game.StepSeconds(0.6f);
        game.Tap(setSkill.Node);
        game.Run(step);
        Assert.Equal(0, taps);

        game.Tap(setSkill.Node);
        Assert.Equal(1, taps);
    }
}

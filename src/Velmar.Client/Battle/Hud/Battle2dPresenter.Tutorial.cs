namespace Velmar.Battles;

public partial class Battle2dPresenter
{
    /// <summary>The tutorial's steps over this screen's controls.</summary>
    public TutorialBattle CreateTutorialBattle(Node owner, Camera? battleCamera) =>
        owner.Add(
            new TutorialBattle
            {
                battleCamera = battleCamera,
                // The lesson runs by hand and to its end: no auto play, no log, and no menu to give the battle up from.
                buttons = [autoplayButton.Node, logListButton.Node, battleMenuButton.Node],
                commandSelectContent = commandSelect.Content,
                commandSelectPerformer = commandSelect.Performer,
                attackButtonComponent = commandSelect.ButtonOf(ECommandSkillType.SkillNormal),
                skillButtonComponent = commandSelect.ButtonOf(ECommandSkillType.SkillFirst),
                subSkillButtonComponent = commandSelect.ButtonOf(ECommandSkillType.SkillSecond),
                exSkillButtonComponent = commandSelect.ButtonOf(ECommandSkillType.SkillExtra),
                turnDisplayRect = (RectNode)turnDisplay.Node,
                tutorialParticle01View = TutorialGlow,
                targetUnitSelectPerformer = targetUnitSelect.Performer,
                targetUnitSelectRoot = targetUnitSelect.Root,
                enemyUnitUiLayout = targetUnitSelect.PanelRow,
                allEnemyTargetButton = targetUnitSelect.AllTargetButton,
                headerEnemyUnitUiLayout = enemyRow,
                targetUnitSkillViewRect = targetUnitSelect.SkillView,
                skillDetail = commandSelect.SkillDetail,
                isAwaitingCommand = () => commandSelect.IsAwaitingCommand,
            }
        );

    /// <summary>A soft ring that breathes around a lit button.</summary>
    static RectNode TutorialGlow()
    {
        var glow = Pane(new ShapeStyle(Contour.Ellipse, Theme.Amber.WithAlpha(0.35f))).Size(150, 150);
        glow.ScaleTo(1.15f, 0.6f).SetEase(Ease.InOutQuad).SetLoops(Tween.Forever, LoopKind.Yoyo);
        return glow;
    }
}

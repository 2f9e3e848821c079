using Velmar.Battles;
using Velmar.Options;
using static Velmar.Options.OptionKit;

namespace Velmar.Dialogs;

public sealed partial class BattleOptionDialogPresenter
    : DialogPresenterBase<BattleOptionDialogPresenter, BattleOptionDialogModel>
{
    readonly ButtonComponent closeButton;
    readonly RadioToggles inheritAuto;
    readonly RadioToggles inheritSpeed;
    readonly RadioToggles displayAttributeCompatibility;
    readonly RadioToggles skipSelectTarget;
    readonly Toggle skipExtraSkillForPlayer;
    readonly Toggle skipExtraSkillForEnemy;

    public BattleOptionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<BattleText>("MenuOptions"),
                body: Page(
                    Setting("InheritAuto", OnOff(out inheritAuto)),
                    Setting("InheritSpeed", OnOff(out inheritSpeed)),
                    Setting("DisplayAttributeCompatibility", OnOff(out displayAttributeCompatibility)),
                    Setting(OptionText.SkipSelectTarget, OnOff(out skipSelectTarget)),
                    Setting(
                        "SkipExtraSkill",
                        Row(
                            CheckBox(out skipExtraSkillForPlayer, Text("Allies")).Grow(),
                            CheckBox(out skipExtraSkillForEnemy, Text("Enemies")).Grow()
                        )
                    ),
                    Paragraph(TextOf<BattleText>("BattleOptionReturn"), TextLook.Caption)
                ),
                footer: Row(PositiveButton(out closeButton, TextOf<BattleText>("BattleOptionBack")))
            )
        );

    protected override void Run()
    {
        var system = model.System;
        inheritAuto.Bind(system.InheritAuto, system.SetInheritAuto);
        inheritSpeed.Bind(system.InheritSpeed, system.SetInheritSpeed);
        displayAttributeCompatibility.Bind(
            system.DisplayAttributeCompatibility,
            system.SetDisplayAttributeCompatibility
        );
        skipSelectTarget.Bind(system.SkipSelectTarget, system.SetSkipSelectTarget);
        BindToggle(skipExtraSkillForPlayer, system.SkipExtraSkillForPlayer, system.SetSkipExtraSkillForAlly);
        BindToggle(skipExtraSkillForEnemy, system.SkipExtraSkillForEnemy, system.SetSkipExtraSkillForEnemy);
        closeButton.OnClick.Subscribe(this, model.Close);
    }

    void BindToggle(Toggle toggle, Observable<bool> option, Action<bool> set)
    {
        option.Subscribe(toggle.SetWithoutNotify).AddTo(this);
        toggle.Changed.Subscribe(set).AddTo(this);
    }
}

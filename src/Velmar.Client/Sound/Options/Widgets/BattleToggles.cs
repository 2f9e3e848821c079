/*
 * Lays out the battle settings as captioned rows and connects them to a SystemOptionModel. The
 * constructor builds the controls without any model; Bind then ties each one to an option and its
 * setter, so that the model holds the values and the controls only show them and pass on changes.
 */
using static Velmar.Options.OptionKit;

namespace Velmar.Options;

/// <summary>The battle's choices, which the system options and a battle's own option page both show.</summary>
public sealed class BattleToggles : RectComponent
{
    readonly RadioToggles inheritAuto;
    readonly RadioToggles inheritSpeed;
    readonly RadioToggles displayAttributeCompatibility;
    readonly RadioToggles skipSelectTarget;
    readonly Toggle skipExtraSkillForPlayer;
    readonly Toggle skipExtraSkillForEnemy;

    public BattleToggles() =>
        Build(
            Page(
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
                )
            )
        );

    /// <summary>
    /// Meant to run once for a component: another call would add a second set of subscriptions
    /// beside the first.
    /// </summary>
    public void Bind(SystemOptionModel model)
    {
        inheritAuto.Bind(model.InheritAuto, model.SetInheritAuto);
        inheritSpeed.Bind(model.InheritSpeed, model.SetInheritSpeed);
        displayAttributeCompatibility.Bind(model.DisplayAttributeCompatibility, model.SetDisplayAttributeCompatibility);
        skipSelectTarget.Bind(model.SkipSelectTarget, model.SetSkipSelectTarget);
        // The check box captioned "Allies" reads the option named for the player and writes
        // through the setter named for the ally.
        BindToggle(skipExtraSkillForPlayer, model.SkipExtraSkillForPlayer, model.SetSkipExtraSkillForAlly);
        BindToggle(skipExtraSkillForEnemy, model.SkipExtraSkillForEnemy, model.SetSkipExtraSkillForEnemy);
    }

    void BindToggle(Toggle toggle, Observable<bool> option, Action<bool> set)
    {
        // Setting the box without notice keeps a value that came from the model from going back to
        // it through Changed.
        option.Subscribe(toggle.SetWithoutNotify).AddTo(this);
        toggle.Changed.Subscribe(set).AddTo(this);
    }
}

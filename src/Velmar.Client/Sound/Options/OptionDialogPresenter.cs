/*
 * Ties the option dialog's controls to the models behind its four pages. Run starts the tabs and
 * then binds each page in both directions: a model's property sets its control, and a change of
 * the control calls the model's setter. The presenter keeps no option values of its own, so when
 * Default resets the models, the controls follow through the same subscriptions. The subscriptions
 * are tied to this presenter, by AddTo or by passing it to Subscribe.
 */
using Velmar.Dialogs;
using Velmar.Toast;

namespace Velmar.Options;

/// <summary>The option dialog's four pages.</summary>
public sealed partial class OptionDialogPresenter : DialogPresenterBase<OptionDialogPresenter, OptionDialogModel>
{
    readonly TabListPresenter tabs;
    readonly ScrollArea scroll;
    /// <summary>
    /// Indexed by the tab's number, in the order of OptionTabType.
    /// </summary>
    readonly RectNode[] pages;
    readonly RadioToggles graphicQuality;
    readonly RadioToggles resolution;
    readonly RadioToggles targetFrameRate;
    readonly RadioToggles inheritAuto;
    readonly RadioToggles inheritSpeed;
    readonly RadioToggles displayAttributeCompatibility;
    readonly RadioToggles skipSelectTarget;
    readonly RadioToggles allSoundActive;
    readonly RadioToggles cureStamina;
    readonly Toggle skipExtraSkillForPlayer;
    readonly Toggle skipExtraSkillForEnemy;
    readonly OptionSlider bgmSlider;
    readonly OptionSlider seSlider;
    readonly OptionSlider voiceSlider;
    readonly OptionSlider textSpeedSlider;
    readonly MuteSwitchButton muteBgm;
    readonly MuteSwitchButton muteSe;
    readonly MuteSwitchButton muteVoice;
    readonly ButtonComponent defaultButton;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        tabs.Initialize(model.TabListModel);
        tabs.Run();
        // A reactive property gives its current value on subscribing, so the first tab's page is
        // chosen here, before any tab is pressed.
        model.TabListModel.TabIndex.Subscribe(ShowPage).AddTo(this);
        BindSystem(model.SystemOptionModel);
        BindSound(model.SoundOptionModel);
        BindText(model.TextOptionModel);
        BindOnOff(
            cureStamina,
            model.NotificationOptionModel.StaminaCureNotify,
            model.NotificationOptionModel.SetStaminaCureNotify
        );
        // Default changes the models but saves nothing; the new values are written when the dialog
        // closes.
        defaultButton.OnClick.Subscribe(this, model.Default);
        closeButton.OnClick.Subscribe(this, model.Close);
        Start(ScrollToTopOnceOpening);
    }

    /// <summary>The page is laid out only once the dialog has begun to open, so it is put at its top then.</summary>
    async Task ScrollToTopOnceOpening()
    {
        await Wait.Until(() => Node.LocalScale.Y > 0);
        scroll.Offset = 0;
    }

    void ShowPage(int shown)
    {
        foreach (var (index, page) in pages.Index())
            page.IsActive = index == shown;
    }

    void BindSystem(SystemOptionModel system)
    {
        // Read once: the dialog's model sets the flag in its constructor, before Run, and a later
        // change would not reach these groups.
        var hidden = system.HideFlag.CurrentValue;
        graphicQuality.SetActive(!hidden.HasFlag(SystemOptionDisableFlag.GraphicQuality));
        resolution.SetActive(!hidden.HasFlag(SystemOptionDisableFlag.Resolution));
        targetFrameRate.SetActive(!hidden.HasFlag(SystemOptionDisableFlag.TargetFrameRate));
        OptionKit.BindGraphics(system, graphicQuality, resolution, targetFrameRate, this);
        BindOnOff(inheritAuto, system.InheritAuto, system.SetInheritAuto);
        BindOnOff(inheritSpeed, system.InheritSpeed, system.SetInheritSpeed);
        BindOnOff(
            displayAttributeCompatibility,
            system.DisplayAttributeCompatibility,
            system.SetDisplayAttributeCompatibility
        );
        BindOnOff(skipSelectTarget, system.SkipSelectTarget, system.SetSkipSelectTarget);
        // Set without notifying, so that showing the model's value does not come back as a choice
        // of the player.
        system.SkipExtraSkillForPlayer.Subscribe(skipExtraSkillForPlayer.SetWithoutNotify).AddTo(this);
        system.SkipExtraSkillForEnemy.Subscribe(skipExtraSkillForEnemy.SetWithoutNotify).AddTo(this);
        skipExtraSkillForPlayer.Changed.Subscribe(system.SetSkipExtraSkillForAlly).AddTo(this);
        skipExtraSkillForEnemy.Changed.Subscribe(system.SetSkipExtraSkillForEnemy).AddTo(this);
        Observable
            .Merge(graphicQuality.OnPointerDown, resolution.OnPointerDown, targetFrameRate.OnPointerDown)
            .Subscribe(
                this,
                () => Start(() => TextToastPresenter.Create(new(GetText<OptionText>(OptionText.CannotChanged), 2)))
            );
    }

    /// <summary>Off is the group's first choice, and on its second.</summary>
    void BindOnOff(RadioToggles group, ReadOnlyReactiveProperty<bool> option, Action<bool> set)
    {
        // The model's true selects index 1, and index 1 coming back below sets true again. The
        // loop ends there, since a reactive property does not publish a value equal to the one it
        // holds.
        option.Subscribe(isOn => group.SetOn(isOn ? 1 : 0)).AddTo(this);
        group.OnValueChangedAsObservable().Subscribe(index => set(index == 1)).AddTo(this);
    }

    void BindSound(SoundOptionModel sound)
    {
        BindOnOff(allSoundActive, sound.MasterActive, sound.SetMasterActive);
        BindVolume(sound.Bgm, bgmSlider, muteBgm);
        BindVolume(sound.SoundEffect, seSlider, muteSe);
        BindVolume(sound.Voice, voiceSlider, muteVoice);
        // A sample plays when the slider is let go, not at each step of a drag, and when the mute
        // changes. Skip(1) drops the mute state given on subscribing, which would otherwise play a
        // sample as the dialog is set up. Dragging a muted voice up asks twice, once as the mute
        // lifts and once on release; the second sample cuts the first.
        voiceSlider
            .OnPointerUp.Merge(sound.Voice.Mute.Skip(1).AsUnitObservable())
            .Subscribe(this, sound.Voice.PlaySample);
    }

    void BindVolume(SoundSettingsModel group, OptionSlider slider, MuteSwitchButton mute)
    {
        // Show runs once at the start, as all three properties already have a value, and again
        // whenever one of them changes.
        Observable.CombineLatest(group.Volume, group.Mute, group.Active, ValueTuple.Create).Subscribe(Show).AddTo(this);
        // The slider's value is a step. One above 0 also lifts the mute, and Show then runs again
        // with the new state.
        slider.OnValueChanged.Skip(1).Subscribe(step => group.SetVolume(new((int)step))).AddTo(this);
        mute.OnClick.Subscribe(this, group.SwitchMute);

        void Show((SoundVolume Step, bool IsMuted, bool IsActive) state)
        {
            // A muted group shows 0 but keeps its step: muted at 7, the slider goes to 0, and
            // unmuting brings back 7. Were the slider to notify here, the 0 would reach SetVolume
            // and the 7 would be lost.
            slider.SetValue(state.IsMuted ? 0 : state.Step.volume, withoutNotify: true);
            slider.SetActive(state.IsActive);
            mute.SetActive(state.IsActive);
            // On means audible, the reverse of the model's mute.
            mute.SetOn(state.IsActive && !state.IsMuted);
        }
    }

    void BindText(TextOptionModel text)
    {
        textSpeedSlider.SetActive(true);
        // Notifying does no harm to the option here, unlike in BindVolume: the value shown is the
        // speed itself, so the same speed goes back to the model.
        text.TextSpeedType.Subscribe(speed => textSpeedSlider.SetValue(speed, withoutNotify: false)).AddTo(this);
        textSpeedSlider.OnValueChanged.Subscribe(speed => text.SetTextSpeed((int)speed)).AddTo(this);
    }
}

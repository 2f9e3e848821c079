/*
 * Copies a BattleUnitDetailSkillModel onto the icons and labels that the constructor made, and
 * ties the model's tap streams to dialogs. Initialize sets the content first, then subscribes,
 * sizes the scrolled column and lastly runs the command icons. From then on a tap travels through
 * Open to Show, which tells the model that a dialog opens, waits for its end and tells the model
 * again. Initialize is meant for one call per instance: it appends icon nodes and subscriptions
 * without removing earlier ones.
 */
using Velmar.Decks;
using Velmar.PassiveSkillIcon;
using Velmar.Units;
using PassiveIcon = Velmar.Decks.PassiveSkillIconPresenter;

namespace Velmar.Dialogs;

/// <summary>
/// The skill page of the unit detail dialog. A tap on an icon makes way for the skill's own dialog, and the opener
/// brings the detail dialog back on this page once that one has closed.
/// </summary>
public sealed partial class BattleUnitDetailSkillPresenter : RectComponent
{
    static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    readonly RectNode content;
    readonly SkillIconPresenter extraSkillIconPresenter;
    readonly SkillIconPresenter activeSkillIconPresenter_1;
    readonly Label coolTime_1;
    readonly SkillIconPresenter activeSkillIconPresenter_2;
    readonly Label coolTime_2;
    readonly PassiveSkillIconLevelPresenter arvPassiveIconPresenter_1;
    readonly PassiveSkillIconLevelPresenter arvPassiveIconPresenter_2;
    readonly PassiveSkillIconLevelPresenter pilotPassiveIconPresenter_1;
    readonly PassiveSkillIconLevelPresenter pilotPassiveIconPresenter_2;
    readonly PassiveIcon framePassiveIconPresenter;
    readonly Label linkText;
    /// <summary>
    /// Slots 0 to 2 hold the icons for the model's members ending in _1 to _3; Initialize relies on
    /// that order.
    /// </summary>
    readonly PassiveIcon[] arvLinkIconPresenters;
    readonly PassiveIcon[] pilotLinkIconPresenters;
    readonly RectNode setEffectGroup;
    readonly RectNode setEffectIconParent;
    /// <summary>
    /// The group includes the caption and is switched as a whole; the parent below is the column
    /// inside it that receives the icons.
    /// </summary>
    readonly RectNode scenecardPassiveGroup;
    readonly RectNode scenecardPassiveParent;

    public void Initialize(BattleUnitDetailSkillModel model)
    {
        (SkillIconPresenter Presenter, SkillIconModel? Icon)[] commands =
        [
            (extraSkillIconPresenter, model.ExtraSkillIconModel),
            (activeSkillIconPresenter_1, model.ActiveSkillIconModel_1),
            (activeSkillIconPresenter_2, model.ActiveSkillIconModel_2),
        ];
        // Runs before the CoolTime calls further down, so that BlackOut acts on a presenter that
        // already has its icon.
        foreach (var (presenter, icon) in commands)
        {
            presenter.Node.IsActive = icon is not null;
            if (icon is not null)
                presenter.Initialize(icon);
        }
        Level(arvPassiveIconPresenter_1, model.ArvPassiveIconModel_1, model.ArvPassiveLevel_1);
        Level(arvPassiveIconPresenter_2, model.ArvPassiveIconModel_2, model.ArvPassiveLevel_2);
        Level(pilotPassiveIconPresenter_1, model.PilotPassiveIconModel_1, model.PilotPassiveLevel_1);
        Level(pilotPassiveIconPresenter_2, model.PilotPassiveIconModel_2, model.PilotPassiveLevel_2);
        // UpdateContent gets the model even when it is null; the node is then hidden by the next
        // line.
        framePassiveIconPresenter.UpdateContent(model.FramePassiveIconModel);
        framePassiveIconPresenter.Node.IsActive = model.FramePassiveIconModel is not null;

        (setEffectGroup.IsActive, scenecardPassiveGroup.IsActive) = (
            model.SetEffectIcons.Count != 0,
            model.ScenecardIcons.Count != 0
        );
        // An empty list adds nothing, and its group, caption included, has just been switched off.
        foreach (var (icon, number) in model.SetEffectIcons)
            setEffectIconParent.AddChild(PassiveAndLevelIcon(icon, number));
        foreach (var (icon, number) in model.ScenecardIcons)
            scenecardPassiveParent.AddChild(PassiveAndLevelIcon(icon, number));

        Link(arvLinkIconPresenters[0], model.ArvLinkIconModel_1, model.IsApplyArvLink_1);
        Link(arvLinkIconPresenters[1], model.ArvLinkIconModel_2, model.IsApplyArvLink_2);
        Link(arvLinkIconPresenters[2], model.ArvLinkIconModel_3, model.IsApplyArvLink_3);
        Link(pilotLinkIconPresenters[0], model.PilotLinkIconModel_1, model.IsApplyPilotLink_1);
        Link(pilotLinkIconPresenters[1], model.PilotLinkIconModel_2, model.IsApplyPilotLink_2);
        Link(pilotLinkIconPresenters[2], model.PilotLinkIconModel_3, model.IsApplyPilotLink_3);
        linkText.Text = model.LinkText;

        // The text comes ready made from the model; an empty one means that there is no cool time
        // to show.
        CoolTime(coolTime_1, activeSkillIconPresenter_1, model.ActiveSkillCoolTime_1);
        CoolTime(coolTime_2, activeSkillIconPresenter_2, model.ActiveSkillCoolTime_2);

        Open<CommandSkillDetailsDialogPresenter, CommandSkillDetailsDialogArgs>(model, model.OpenCommandSkillDialog);
        Open<CharacteristicSkillDetailsDialogPresenter, IOpenInfoDetailsArgs>(
            model,
            model.OpenCharacteristicSkillDetailsDialog
        );
        Open<FrameDetailDialogPresenter, IOpenInfoDetailsArgs>(model, model.OpenFramePassiveDialog);
        Open<LinkCharacteristicSkillDetailsDialogPresenter, IOpenInfoDetailsArgs>(
            model,
            model.OpenLinkCharacteristicSkillDetailsDialog
        );
        // The only stream here whose arguments may be null; Show accepts that and passes the null
        // on to SetData.
        Open<SetEffectSkillDetailsDialogPresenter, IOpenInfoDetailsArgs?>(model, model.OpenSetEffectDialog);
        Open<PassiveSkillScrollDialogPresenter, IOpenInfoDetailsArgs>(model, model.OpenScenecardPassiveDialog);

        content.Height = model.ContentSize;
        // Repeats the null test of the first loop, so that Run reaches only presenters that were
        // initialized.
        foreach (var (presenter, icon) in commands)
            if (icon is not null)
                presenter.Run();

        // Shows the label and darkens the icon together. With the text "3" the label reads 3 over
        // a blacked out icon; with an empty text the label is hidden and the icon keeps its look.
        void CoolTime(Label label, SkillIconPresenter icon, string text)
        {
            // In the deck edit scene the early return also skips BlackOut, so a cool time in the
            // model neither shows nor darkens the icon.
            if (model.IsDeckEditScene)
            {
                label.Node.IsActive = false;
                return;
            }
            (label.Text, label.Node.IsActive) = (text, text.Length != 0);
            if (text.Length != 0)
                icon.BlackOut();
        }
    }

    /// <summary>
    /// Initialize runs even without an icon, but UpdateContent does not: a null icon only hides the
    /// node, and its level is ignored.
    /// </summary>
    static void Level(PassiveSkillIconLevelPresenter presenter, PassiveSkillIconModel? icon, int level)
    {
        presenter.Initialize();
        presenter.Node.IsActive = icon is not null;
        if (icon is not null)
            presenter.UpdateContent(icon, level);
    }

    /// <summary>
    /// Unlike Level, this leaves the node active when the icon is null and hands the null to
    /// UpdateContent. A link that does not apply stays visible but blacked out, which comes after
    /// the content is set.
    /// </summary>
    static void Link(PassiveIcon presenter, PassiveSkillIconModel? icon, bool isApply)
    {
        presenter.UpdateContent(icon);
        if (!isApply)
            presenter.BlackOut();
    }

    /// <summary>
    /// Makes a new presenter for each entry, prepared in the same order as in Level. The node is
    /// returned unattached, and the caller must add it to a parent; number takes the place of the
    /// level.
    /// </summary>
    RectNode PassiveAndLevelIcon(PassiveSkillIconModel icon, int number)
    {
        var presenter = new PassiveSkillIconLevelPresenter();
        presenter.Initialize();
        presenter.UpdateContent(icon, number);
        return presenter.Node;
    }

    /// <summary>Each tap opens its dialog at once, whether or not an earlier one has closed.</summary>
    void Open<TPresenter, TArgs>(BattleUnitDetailSkillModel model, Observable<TArgs> taps)
        where TPresenter : DialogPresenterBase<TPresenter, SkillDetailsDialogModel>
        where TArgs : IOpenInfoDetailsArgs? =>
        taps.Subscribe(args => Start(() => Show<TPresenter>(model, args))).AddTo(this);

    /// <summary>
    /// The order matters to the model: OnOpenDialog comes before the dialog is queued, and
    /// OnCloseDialog only after OnCloseEnd has fired. Both callbacks are optional. Each call makes
    /// its own details model, so overlapping taps do not share one.
    /// </summary>
    static async Task Show<TPresenter>(BattleUnitDetailSkillModel model, IOpenInfoDetailsArgs? args)
        where TPresenter : DialogPresenterBase<TPresenter, SkillDetailsDialogModel>
    {
        model.OnOpenDialog?.Invoke();
        var details = new SkillDetailsDialogModel();
        await DialogPresenterBase<TPresenter, SkillDetailsDialogModel>.Queue(details);
        // Data is set only once the awaited Queue call has completed, not before the dialog is
        // requested.
        details.SetData(args);
        await details.OnCloseEnd.FirstAsync();
        model.OnCloseDialog?.Invoke();
    }
}

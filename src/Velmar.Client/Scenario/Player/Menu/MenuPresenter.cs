using Velmar.Dialogs;
using Velmar.Options;

namespace Velmar.Scenarios;

/// <summary>The menu button, the opened menu with its icons, the auto-play mark and the screen-wide button.</summary>
sealed partial class MenuPresenter : RectComponent
{
    readonly CanvasGroup menuCanvasGroup;
    readonly ButtonComponent menuViewButton;
    readonly AtlasImage menuViewIcon;
    readonly ButtonComponent autoButton;
    readonly ButtonComponent logButton;
    readonly ButtonComponent fullScreenButton;
    readonly ButtonComponent optionButton;
    readonly ButtonComponent skipButton;
    readonly ButtonComponent backButton;
    readonly Button screenButton;
    readonly ButtonComponent autoPlayIconButton;
    readonly CanvasGroup autoPlayIcon;
    readonly MenuPerformer performer;
    MenuModel menuModel = null!;

    public void Initialize(MenuModel model)
    {
        menuModel = model;
        screenButton.Node.IsActive = false;
        ShowAutoPlay(model.IsAutoPlaying.CurrentValue, at: true);
        performer.Initialize(model.IsAutoPlaying.CurrentValue);

        model.IsAutoPlaying.Skip(1).Subscribe(on => ShowAutoPlay(on, at: false)).AddTo(this);
        model
            .OnShowMenu.Subscribe(done =>
            {
                MenuPerformer.ShowKey(menuViewIcon, isOpen: true);
                performer.ShowMenu(done);
            })
            .AddTo(this);
        model
            .OnHideMenu.Subscribe(done =>
            {
                MenuPerformer.ShowKey(menuViewIcon, isOpen: false);
                performer.HideMenu(done);
            })
            .AddTo(this);
        model.OnScreenRay.Subscribe(on => screenButton.Node.IsActive = on).AddTo(this);
        model
            .IsFullScreen.Subscribe(full =>
            {
                Tween.To(() => menuCanvasGroup.Alpha, alpha => menuCanvasGroup.Alpha = alpha, full ? 0 : 1, 0.2f);
                menuCanvasGroup.IsInteractable = !full;
            })
            .AddTo(this);

        menuViewButton.OnClick.Subscribe(this, model.ChangeMenuView);
        autoButton.OnClick.Subscribe(
            this,
            () =>
            {
                model.ChangeAutoPlay();
                model.ChangeMenuView();
            }
        );
        autoPlayIconButton.OnClick.Subscribe(
            this,
            () =>
            {
                model.ChangeAutoPlay();
                model.SetAutoPlay(model.IsAutoPlaying.CurrentValue, updateTextAreas: true);
            }
        );
        logButton.OnClick.Subscribe(this, model.ShowLogDialog);
        optionButton.OnClick.Subscribe(this, model.ShowOptionDialog);
        skipButton.OnClick.Subscribe(this, model.Skip);
        fullScreenButton.OnClick.Subscribe(this, () => model.SetFullScreen(true));
        screenButton.Clicked.Subscribe(_ => model.OnScreen()).AddTo(this);
        backButton.OnClick.Subscribe(this, model.Back);

        model.SkipDialog.Subscribe(dialog => Start(() => TwoButtonDialogPresenter.Create(dialog))).AddTo(this);
        model.LogDialog.Subscribe(dialog => Start(() => MenuLogDialogPresenter.Create(dialog))).AddTo(this);
        model.OptionDialog.Subscribe(dialog => Start(() => OptionDialogPresenter.Create(dialog))).AddTo(this);

        model.SetAutoPlay(model.IsAutoPlaying.CurrentValue, updateTextAreas: true);
        skipButton.SetInteractable(model.EnableSkip);
        backButton.SetInteractable(model.EnableBack);
        Node.IsActive = model.EnableMenu;
    }

    void ShowAutoPlay(bool on, bool at)
    {
        autoPlayIconButton.SetInteractable(on);
        if (on)
            performer.PlayAuto();
        if (at)
            autoPlayIcon.Alpha = on ? 1 : 0;
        else
            Tween.To(() => autoPlayIcon.Alpha, alpha => autoPlayIcon.Alpha = alpha, on ? 1 : 0, 0.3f);
    }
}

/// <summary>Slides the menu's icons out from the menu button, one after another, and turns the auto-play mark.</summary>
sealed class MenuPerformer : RectComponent
{
    const float AnimationTime = 0.3f;
    const string MenuViewOn = "menu_view_on";
    const string MenuViewOff = "menu_view_off";

    readonly RectNode[] slideIcons;
    readonly RectNode autoPerformer;
    readonly float movieValue;
    Sequence? sequence;

    public MenuPerformer(RectNode[] icons, RectNode autoIcon, float step) =>
        (slideIcons, autoPerformer, movieValue) = (icons, autoIcon, step);

    public bool IsShow { get; private set; }

    /// <summary>The key that opens and closes the menu, its picture that of a closed menu.</summary>
    public static RectNode MenuKey(
        out ButtonComponent button,
        out AtlasImage icon,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(button))] string buttonName = "",
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(icon))] string iconName = ""
    ) => SmallButton(out button, AtlasSprite(out icon, MenuViewOff, name: iconName).Square(28), "Menu", buttonName);

    /// <summary>The menu key's picture says whether the menu is open.</summary>
    public static void ShowKey(AtlasImage icon, bool isOpen) => icon.SetSprite(isOpen ? MenuViewOn : MenuViewOff);

    public void Initialize(bool isAutoPlaying)
    {
        EnableButtons(false);
        HideMenu(null, isInstant: true);
        if (isAutoPlaying)
            PlayAuto();
    }

    public void ShowMenu(Action? done, bool isInstant = false) => Slide(true, done, isInstant);

    public void HideMenu(Action? done, bool isInstant = false) => Slide(false, done, isInstant);

    /// <summary>The auto-play mark keeps turning; asking again while it turns starts no second turn.</summary>
    public void PlayAuto() =>
        (
            autoPerformer.Get<AutoRotatePerformer>() ?? autoPerformer.Add(new AutoRotatePerformer(-Vector3.UnitZ, 2))
        ).Play();

    public void EnableButtons(bool enable)
    {
        foreach (var icon in slideIcons)
            icon.Get<CanvasGroup>()?.IsInteractable = enable;
    }

    void Slide(bool show, Action? done, bool isInstant)
    {
        var time = isInstant ? 0 : AnimationTime;
        // The mark ends the turn that it is in.
        autoPerformer.Get<AutoRotatePerformer>()?.Stop();
        sequence?.Kill();
        sequence = new Sequence();
        EnableButtons(false);
        for (var k = 1; k <= slideIcons.Length; k++)
        {
            var (icon, seconds) = (slideIcons[k - 1], time * k / slideIcons.Length);
            var group = icon.GetOrAdd<CanvasGroup>();
            sequence.Join(
                Tween.To(
                    () => icon.AnchoredPosition.Y,
                    y => icon.AnchoredPosition = icon.AnchoredPosition with { Y = y },
                    show ? -movieValue * k : 0,
                    seconds
                )
            );
            sequence.Join(Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, show ? 1 : 0, seconds));
        }
        sequence.OnComplete(() =>
        {
            EnableButtons(show);
            IsShow = show;
            done?.Invoke();
        });
    }
}

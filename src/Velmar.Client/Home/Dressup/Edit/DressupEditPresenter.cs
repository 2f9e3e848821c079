using Velmar.Apis.Home.Favorite;
using Velmar.Homes;
using Velmar.Networks;
using Velmar.Sounds;

namespace Velmar.DressupEdit;

/// <summary>The editor: a button for each way the home can look, the page of the one chosen, and OK and back.</summary>
public sealed class DressupEditPresenter : ScenePresenterBase<DressupEditModel>
{
    readonly ButtonComponent arvPilotButton;
    readonly ButtonComponent sceneCardButton;
    readonly RectNode arvPilotUnselectObject;
    readonly RectNode sceneCardUnselectObject;
    readonly ArvPilotEditPresenter arvPilotEditPresenter;
    readonly SceneCardEditPresenter sceneCardEditPresenter;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;
    readonly RectNode editGroup;
    readonly SceneCardPreviewPresenter sceneCardPreviewPresenter;

    public DressupEditPresenter() =>
        Build(
            Box(
                Pane(Surface.Backdrop).Fill(),
                Column(
                        Row(
                                ModeButton(
                                    out arvPilotButton,
                                    DressupText.ArvPilotButton,
                                    Glyphs.Helm,
                                    out arvPilotUnselectObject
                                ),
                                ModeButton(
                                    out sceneCardButton,
                                    DressupText.SceneCardButton,
                                    Glyphs.Book,
                                    out sceneCardUnselectObject
                                )
                            )
                            .Gap(Theme.Unit),
                        Box(Embed(out arvPilotEditPresenter).Fill(16), Embed(out sceneCardEditPresenter).Fill(16))
                            .On(Surface.Hud)
                            .Grow(),
                        Row(
                                Spacer(),
                                NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Back)),
                                PositiveButton(out okButton, TextOf<CommonText>(CommonText.Save))
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(12)
                    .BelowHeader()
                    .As(out editGroup),
                Embed(out sceneCardPreviewPresenter).Fill().Hidden()
            )
        );

    public void Prepare()
    {
        arvPilotEditPresenter.Initialize(model.ArvPilotEditModel);
        arvPilotEditPresenter.Prepare();
        sceneCardEditPresenter.Initialize(model.SceneCardEditModel);
        sceneCardEditPresenter.Prepare();
        sceneCardPreviewPresenter.Initialize(model.SceneCardPreviewModel);
        sceneCardPreviewPresenter.Prepare();
    }

    public override void Run()
    {
        base.Run();
        arvPilotButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.SetEditMode(DressupEditModel.EditModeType.ArvPilot))
        );
        sceneCardButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.SetEditMode(DressupEditModel.EditModeType.SceneCard))
        );
        model.EditMode.Subscribe(Show).AddTo(this);
        cancelButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Back()));
        okButton.OnClick.Subscribe(this, model.Confirm);
        model.IsEnableOkButton.Subscribe(isEnabled => okButton.SetInteractable(isEnabled)).AddTo(this);
        arvPilotEditPresenter.Run();
        sceneCardEditPresenter.Run();
        sceneCardPreviewPresenter.Run();
    }

    void Show(DressupEditModel.EditModeType mode)
    {
        switch (mode)
        {
            case DressupEditModel.EditModeType.ArvPilot or DressupEditModel.EditModeType.SceneCard:
                var isArvPilot = mode == DressupEditModel.EditModeType.ArvPilot;
                (editGroup.IsActive, sceneCardPreviewPresenter.Node.IsActive) = (true, false);
                (arvPilotEditPresenter.Node.IsActive, arvPilotUnselectObject.IsActive) = (isArvPilot, !isArvPilot);
                (sceneCardEditPresenter.Node.IsActive, sceneCardUnselectObject.IsActive) = (!isArvPilot, isArvPilot);
                break;
            case DressupEditModel.EditModeType.SceneCardPreview:
                (editGroup.IsActive, sceneCardPreviewPresenter.Node.IsActive) = (false, true);
                break;
        }
    }

    static RectNode ModeButton(out ButtonComponent button, string captionKey, Contour glyph, out RectNode unselected) =>
        Box(
                Row(
                        Glyph(glyph, Theme.Ink, 28),
                        Line(TextOf<DressupText>(captionKey), TextLook.Button with { Color = Theme.Ink })
                    )
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
                    .On(Surface.Plate)
                    .Fill(),
                Row(Glyph(glyph, Theme.Text, 28), Line(TextOf<DressupText>(captionKey), TextLook.Button))
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
                    .On(Surface.Negative)
                    .Fill()
                    .As(out unselected)
            )
            .Size(300, Theme.FieldHeight + 8)
            .Pressable(out button, KitSounds.Switch);
}

/// <summary>The dress-up editor, where the player chooses what the home screen shows.</summary>
public sealed class DressupEditScene : SceneBase
{
    readonly DressupEditPresenter presenter;
    DressupEditModel model = null!;
    DressupEditUnitListRepository unitListRepository = null!;
    DressupRepository dressupRepository = null!;
    DressupEditSoundBundle? soundBundle;

    public DressupEditScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    protected override void InitializeCore(object? sceneData)
    {
        unitListRepository = new();
        dressupRepository = new(RequestFactory.Instance);
        model = new(dressupRepository.GetDressupData(), dressupRepository, unitListRepository);
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        HomeFavoriteListData list = await dressupRepository.GetDressupList();
        unitListRepository.SetFavoriteListData(list);
        unitListRepository.Refresh();
        soundBundle = new(list.BgmData ?? []);
        soundBundle.LoadAndRegister(assetManager);
        await model.Prepare(assetManager);
        presenter.Prepare();
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        presenter.Run();
    }

    /// <summary>The home finds the newly chosen tune's sheet in place.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        model?.Destroy();
        SoundManager.Instance.GetCommonSoundBundle().RegisterFavoriteBgm(assetManager);
        soundBundle?.Release(assetManager);
    }
}

using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Toast;
using Velmar.Units;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.CharacterGrowing;

/// <summary>
/// The panel that awakens a pilot's talent, a star higher, for the pilot's own pieces. The growth screen carries it, but
/// no tab shows it and nothing hands it a pilot, so its decision stays disabled; an awakening confirmed here asks nothing
/// of the server and changes nothing.
/// </summary>
[ReadOnlyViews]
public sealed partial class CharacterTalentAwakeningModel
{
    const float ToastSeconds = 2;

    readonly ReactiveProperty<bool> isEnableEnhance = new();
    readonly Subject<Unit> onRefresh = new();
    readonly Subject<bool> isRaycastBlock = new();

    /// <summary>The pilot stands at the highest rarity; once set, it stays set.</summary>
    readonly ReactiveProperty<bool> isTalentAwakeningLevelMax = new();

    /// <summary>The pilot's pieces: how many are held, and how many the next star takes.</summary>
    readonly ReactiveProperty<ContentOptionEffectModel?> optionEffectItemModel = new();

    readonly IIconRepository pilotIconRepository;
    readonly IIconRepository materialIconRepository = new IconRepository(
        new MaterialIconFactory(ReferenceType.MasterAndUser, MaterialCategory.None, isDisplay: false)
    );
    readonly ICharacterGrowingRepository characterGrowingRepository;
    readonly CompositeDisposable disposables = [];
    IAssetManager? assetManager;
    bool isEnoughItem = true;

    /// <param name="materialIconRepository">The screen's materials, which the panel does not read: it keeps its own.</param>
    public CharacterTalentAwakeningModel(
        int characterId,
        ICharacterGrowingRepository repository,
        IIconRepository pilotIconRepository,
        IIconRepository? materialIconRepository = null
    )
    {
        _ = materialIconRepository;
        (CharacterId, characterGrowingRepository, this.pilotIconRepository) = (
            characterId,
            repository,
            pilotIconRepository
        );
    }

    public int CharacterId { get; }

    /// <summary>The pilot, once one has been handed in.</summary>
    public PilotIconData? EnhancePilotData { get; private set; }

    public Observable<Unit> OnRefresh => onRefresh;

    public Observable<bool> IsRaycastBlock => isRaycastBlock;

    public async Task Prepare(PilotIconData pilot, IAssetManager assets)
    {
        (EnhancePilotData, assetManager) = (pilot, assets);
        await Refresh();
        Rebuild();
    }

    public void SetPilotData(PilotIconData pilot)
    {
        EnhancePilotData = pilot;
        Rebuild();
    }

    public void Run() { }

    public async Task Refresh()
    {
        isEnoughItem = true;
        if (assetManager is not null)
            await assetManager.Wait();
    }

    public void Decision()
    {
        if (isEnableEnhance.Value)
        {
            Scope.Current.Start(() => ShowDecisionDialog());
            return;
        }
        var key =
            EnhancePilotData is null ? null
            : !isEnoughItem ? "NotEnoughMaterialToastText"
            : isTalentAwakeningLevelMax.Value ? "LinkLevelStrengthMaxToastText"
            : null;
        if (key is not null)
            Scope.Current.Start(() => TextToastPresenter.Create(new(GetText<UnitsText>(key), ToastSeconds)));
    }

    /// <summary>What an awakening does here: it reads the pilot again, and lets go of the screen.</summary>
    public async Task DoTalentAwakening()
    {
        isRaycastBlock.OnNext(true);
        materialIconRepository.Refresh();
        pilotIconRepository.Refresh();
        await Refresh();
        onRefresh.OnNext(default);
        ShowResultToast();
    }

    /// <summary>No toast follows an awakening that changed nothing; the screen is only let go.</summary>
    public void ShowResultToast() => isRaycastBlock.OnNext(false);

    public void OnDestroy() => disposables.Dispose();

    async Task ShowDecisionDialog()
    {
        var before = EnhancePilotData!.Parameter;
        var after = characterGrowingRepository.GetNextRankPilotParameter(before);
        var dialog = new CharacterTalentAwakeningDecisionDialogModel(
            (before.CharacterPieceId, characterGrowingRepository.GetNeedTalentAwakeningPieceQuantity(after.Rarity)),
            before,
            after,
            materialIconRepository
        );
        // Heard through the panel's subscriptions, which an awakening ends: a confirmation opened after one runs nothing.
        dialog
            .OnCloseEnd.Subscribe(_ =>
            {
                if (dialog.IsStart)
                    Scope.Current.Start(async () =>
                    {
                        await DoTalentAwakening();
                        disposables.Dispose();
                    });
            })
            .AddTo(disposables);
        await CharacterTalentAwakeningDecisionDialogPresenter.Create(dialog);
    }

    void Rebuild()
    {
        materialIconRepository.Refresh();
        CreateContentOptionEffectModel();
        UpdateEnableEnhance();
    }

    /// <summary>The pieces' cell, while there is a star left to earn.</summary>
    void CreateContentOptionEffectModel()
    {
        if (EnhancePilotData?.Parameter is not { } pilot || pilot.Rarity >= characterGrowingRepository.GetRankMax())
            return;
        var held = PiecesHeld(pilot);
        var content = new ServerContent((int)ContentCategory.Material, pilot.CharacterPieceId, held);
        var icons = new IconRepository(new ContentIconFactory([content], ReferenceType.Master));
        icons.Refresh();
        var data = (ContentData)icons.GetIconData(0);
        var piece = (ItemIconDataBase)materialIconRepository.GetIconData(pilot.CharacterPieceId);
        var icon = new ItemIconModel(piece, isDisplay: false, imageOffset: 0);
        var cell = new ContentOptionEffectModel(data, icon);
        cell.SetSubCount(characterGrowingRepository.GetNeedTalentAwakeningPieceQuantity(pilot.Rarity + 1));
        if (assetManager is not null)
            cell.Prepare(assetManager);
        optionEffectItemModel.Value = cell;
    }

    void UpdateEnableEnhance()
    {
        if (EnhancePilotData?.Parameter is not { } pilot)
            return;
        bool notEnough;
        if (pilot.Rarity >= characterGrowingRepository.GetRankMax())
        {
            isTalentAwakeningLevelMax.Value = true;
            notEnough = !isEnoughItem;
        }
        else
        {
            var need = characterGrowingRepository.GetNeedTalentAwakeningPieceQuantity(pilot.Rarity + 1);
            isEnoughItem = PiecesHeld(pilot) >= need;
            notEnough = !isEnoughItem;
        }
        isEnableEnhance.Value = !notEnough && !isTalentAwakeningLevelMax.Value;
    }

    int PiecesHeld(PilotParameter pilot) =>
        (int)characterGrowingRepository.GetUserMaterialQuantity(pilot.CharacterPieceId);
}

/// <summary>The pieces that the next star takes, and the button that awakens it.</summary>
public sealed class CharacterTalentAwakeningPresenter : RectComponent
{
    readonly ContentOptionEffectPresenter iconPresenter;
    readonly ButtonComponent decision;
    readonly DefinedRichText decisionText;
    readonly RectNode finishLevelup;
    CharacterTalentAwakeningModel? model;
    Color baseDecisionTextColor;

    // The panel stands over the screen as a dialog does, on a scrim of its own, so that the screen behind falls back.
    // It is laid over the header, under the dialogs that it opens: in the screen's own layer its scrim left the header
    // bright and live.
    public CharacterTalentAwakeningPresenter() =>
        Build(
            Box(
                    Pane(Surface.DialogScrim).Fill().Touchable(),
                    DialogFrame(
                            DialogSize.Small,
                            body: Message(
                                Embed(out iconPresenter),
                                Line(TextOf<UnitsText>("TalentAwakeningFinished"), TextLook.Body)
                                    .Aligned(Anchor.Center)
                                    .As(out finishLevelup)
                            ),
                            footer: Row(
                                CaptionButton(
                                    ButtonLook.Positive,
                                    out decision,
                                    out decisionText,
                                    TextOf<UnitsText>("Awaken")
                                )
                            )
                        )
                        .At(Anchor.Center, 0, -DialogRoom.BelowMiddle)
                )
                .Fill()
                .With(new Canvas { SortOrder = CanvasOrder.OverHeader })
        );

    public void Initialize(CharacterTalentAwakeningModel panel)
    {
        model = panel;
        baseDecisionTextColor = decisionText.Color;
    }

    public void Run()
    {
        var panel = model!;
        panel
            .IsEnableEnhance.Subscribe(isEnabled =>
            {
                var tint = isEnabled ? ButtonComponent.EnableColor : ButtonComponent.DisableColor;
                decision.SetEnabledColor(tint);
                decisionText.Color = baseDecisionTextColor * tint;
            })
            .AddTo(this);
        panel
            .OptionEffectItemModel.Subscribe(cell =>
            {
                iconPresenter.Node.IsActive = cell is not null;
                if (cell is not null)
                    iconPresenter.UpdateContent(cell);
            })
            .AddTo(this);
        panel.IsTalentAwakeningLevelMax.Subscribe(finishLevelup.SetActive).AddTo(this);
        decision.OnClick.Subscribe(this, panel.Decision);
    }

    protected override void OnDestroy() => model?.OnDestroy();
}

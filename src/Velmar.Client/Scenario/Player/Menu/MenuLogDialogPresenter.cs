/*
 * Shows the logged messages as a scrolling list and replays their voices. Run gives the list a row
 * factory and an initializer before it hands over the logs. A row needs Initialize before SetData,
 * because the face lookup reads the icon model, and PlayVoice works on the item that SetData
 * stored last.
 */
using Scenario.Scripts;
using Velmar.Dialogs;

namespace Velmar.Scenarios;

/// <summary>What the backlog shows: the messages read so far, with the faces of their speakers and their voices.</summary>
sealed class MenuLogDialogModel(
    LogIconModel logIconModel,
    SoundModel soundModel,
    ICharacterAssetManager characterAssetManager
) : DialogModelBase(shouldBackgroundClose: true)
{
    public LogIconModel LogIconModel => logIconModel;
    public SoundModel SoundModel => soundModel;
    public ICharacterAssetManager CharacterAssetManager => characterAssetManager;
}

/// <summary>The backlog, newest at the bottom and in view.</summary>
sealed partial class MenuLogDialogPresenter : DialogPresenterBase<MenuLogDialogPresenter, MenuLogDialogModel>
{
    readonly ButtonComponent closeButton;
    readonly ScrollListComponent scrollList;
    readonly RectNode logEmpty;

    protected override void Run()
    {
        scrollList.Initialize(
            () => new MenuLogItemPresenter(),
            row =>
                ((MenuLogItemPresenter)row).Initialize(
                    model.LogIconModel,
                    model.SoundModel,
                    model.CharacterAssetManager
                )
        );
        var logs = model.LogIconModel.GetLogs();
        scrollList.SetDataList(logs);
        logEmpty.IsActive = logs.Count == 0;
        closeButton.OnClick.Subscribe(this, model.Close);
        // The jump to the newest message waits for the opening to complete. The layout is rebuilt
        // first because the position is a fraction of the content's height, where 0 is the bottom.
        Performer
            .OnStartComplete.Take(1)
            .Subscribe(_ =>
            {
                scrollList.ForceRebuildLayoutImmediate();
                scrollList.SetVerticalNormalizedPosition(0);
            })
            .AddTo(this);
    }
}

/// <summary>One message of the backlog: speaker, face as it was then, text, and the button that plays its voice again.</summary>
sealed partial class MenuLogItemPresenter : ScrollListItemPresenter
{
    readonly RectNode nameTextRoot;
    readonly Label nameText;
    readonly Label contentText;
    readonly RectNode faceIconRoot;
    readonly Image faceIcon;
    readonly ButtonComponent voiceButton;
    readonly CanvasGroup voiceButtonGroup;
    /// <summary>
    /// Null until Initialize; SetData dereferences it for a message that has a speaker.
    /// </summary>
    LogIconModel logIconModel = null!;
    SoundModel? soundModel;
    ScenarioLogItem? logItem;
    ICharacterAssetManager? characterAssetManager;

    public void Initialize(LogIconModel icons, SoundModel? sound, ICharacterAssetManager? characters)
    {
        (logIconModel, soundModel, characterAssetManager) = (icons, sound, characters);
        voiceButton.OnClick.Subscribe(this, PlayVoice);
        contentText.Alignment = Anchor.TopLeft;
    }

    public override void SetData(object? data)
    {
        // Other data, null included, leaves the row as it was and does not reach the base class.
        if (data is not ScenarioLogItem item)
            return;
        nameTextRoot.IsActive = item.Name != "";
        (nameText.Text, contentText.Text) = (item.Name, item.Text);
        // No speaker means no face. If character info was logged for the item, its costume and
        // face choose the icon: character 12, costume "01" and face "smile" match
        // "character_face_1201_smile". Without that info, or without a match, the icon stored
        // under the speaker's id is used.
        var icon =
            item.SpeakerId == "" ? null
            : CharacterInfoLogger.Instance?.Get(item) is { } info
                ? logIconModel.GetLogIconSprite(info.CharacterId, info.CurrentCostume, info.CurrentFace)
                    ?? logIconModel.GetLogIconSprite(item.SpeakerId)
            : logIconModel.GetLogIconSprite(item.SpeakerId);
        faceIcon.Sprite = icon;
        faceIcon.SetNativeSize();
        faceIconRoot.IsActive = icon is not null;
        var hasVoice = item.VoicePath != "";
        // Transparency alone would leave the button clickable, so it is also made
        // non-interactable; it still keeps its place in the row.
        voiceButtonGroup.Alpha = hasVoice ? 1 : 0;
        voiceButton.SetInteractable(hasVoice);
        logItem = item;
        base.SetData(item);
    }

    public void PlayVoice()
    {
        if (logItem is { VoicePath.Length: > 0 } && soundModel is not null)
            soundModel.PlayVoice(logItem.VoicePath);
    }
}

using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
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
    readonly RectNode rows;
    readonly ScrollArea scrollList;
    readonly RectNode logEmpty;

    protected override void Run()
    {
        var logs = model.LogIconModel.GetLogs();
        foreach (var entry in logs)
        {
            var row = new MenuLogItemPresenter();
            rows.AddChild(row.Node);
            row.Initialize(model.LogIconModel, model.SoundModel);
            row.SetData(entry);
        }
        logEmpty.IsActive = logs.Count == 0;
        closeButton.OnClick.Subscribe(this, model.Close);
        // Once the rows are laid out, the newest is in view.
        Tween.After(0.05f, () => scrollList.Offset = scrollList.MaxOffset);
    }
}

/// <summary>One message of the backlog: speaker, face, text and the button that plays its voice again.</summary>
sealed partial class MenuLogItemPresenter : RectComponent
{
    readonly RectNode nameTextRoot;
    readonly Label nameText;
    readonly Label contentText;
    readonly RectNode faceIconRoot;
    readonly Image faceIcon;
    readonly ButtonComponent voiceButton;
    LogIconModel logIconModel = null!;
    SoundModel? soundModel;
    ScenarioLogItem? logItem;

    public void Initialize(LogIconModel icons, SoundModel? sound)
    {
        (logIconModel, soundModel) = (icons, sound);
        voiceButton.OnClick.Subscribe(this, PlayVoice);
        contentText.Alignment = Anchor.TopLeft;
    }

    public void SetData(ScenarioLogItem item)
    {
        nameTextRoot.IsActive = item.Name != "";
        (nameText.Text, contentText.Text) = (item.Name, item.Text);
        var icon =
            item.SpeakerId == "" ? null
            : CharacterInfoLogger.Instance?.Get(item) is { } info
                ? logIconModel.GetLogIconSprite(info.CharacterId, info.CurrentCostume, info.CurrentFace)
                    ?? logIconModel.GetLogIconSprite(item.SpeakerId)
            : logIconModel.GetLogIconSprite(item.SpeakerId);
        faceIcon.Sprite = icon;
        faceIconRoot.IsActive = icon is not null;
        voiceButton.Node.IsActive = item.VoicePath != "";
        logItem = item;
    }

    void PlayVoice()
    {
        if (logItem is { VoicePath.Length: > 0 } && soundModel is not null)
            soundModel.PlayLogVoice(logItem.VoicePath);
    }
}

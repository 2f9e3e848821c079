using System.Collections;
using System.Text.RegularExpressions;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Velmar.Saves;

namespace Velmar.Scenarios;

/// <summary>The kinds of message window.</summary>
enum TextAreaType
{
    TextOnly,
    FaceIconWindow,
    FullWindow,
}

/// <summary>The reading state, with conditions that can hold auto-play back, such as a voice that still plays.</summary>
class TextAreaController : Scenario.Scripts.Commands.TextAreaController
{
    public TextAreaController(ScenarioSettingData setting)
    {
        ScenarioSettingData = setting;
        AutoPlayingInterval = DefaultAutoPlayingInterval = setting.AutoPlayingInterval;
    }

    public List<Func<bool>> CanAutoPlays { get; } = [];
    public ScenarioSettingData ScenarioSettingData { get; }

    /// <summary>The countdown only moves while every condition holds.</summary>
    public override bool CheckAutoPlaying() => CanAutoPlays.TrueForAll(holds => holds()) && base.CheckAutoPlaying();
}

/// <summary>How a message is revealed: typed out, in timed segments, or each segment spread between two times.</summary>
enum MessageUpdateType
{
    Default = 0,
    PlayTag = 1,
    TimeTag = 2,
}

/// <summary>
/// One message window of the game. A message may hold time stamps in double quotes: they say when each part is shown,
/// and are no part of the text that is shown or kept in the backlog.
/// </summary>
partial class TextAreaItemModel : Scenario.Scripts.Commands.TextAreaItemModel
{
    /// <summary>The next-page mark is shown or hidden.</summary>
    public event Action<bool>? OnUpdateSendIcon;

    bool canViewSendIcon;
    bool isAutoPlay;

    public TextAreaItemModel() { }

    public TextAreaItemModel(string id, CommandData command, bool isAutoPlay)
        : base(id, command) => this.isAutoPlay = isAutoPlay;

    public string RawMessage { get; private set; } = "";
    public MessageUpdateType MessageUpdateType { get; private set; }
    public bool CanViewSendIcon => canViewSendIcon;
    public bool IsAutoPlay => isAutoPlay;

    [GeneratedRegex("\".*?\"")]
    private static partial Regex StampRegex { get; }

    public override IEnumerator UpdateMessage(string message, ITextAreaController textAreaController)
    {
        MessageUpdateType =
            !message.Contains('"') ? MessageUpdateType.Default
            : message.EndsWith('"') ? MessageUpdateType.TimeTag
            : MessageUpdateType.PlayTag;
        RawMessage = message;
        return base.UpdateMessage(StampRegex.Replace(message, ""), textAreaController);
    }

    public override IEnumerator? Clear(CommandData? command)
    {
        SetCanViewSendIcon(false);
        return base.Clear(command);
    }

    public void UpdateAutoPlay(bool isAuto) => isAutoPlay = isAuto;

    public void SetCanViewSendIcon(bool isView)
    {
        canViewSendIcon = isView;
        OnUpdateSendIcon?.Invoke(isView);
    }

    public void SetFontSize(int size) =>
        UpdateFontSize(new("textFontSize", "", new() { ["size"] = $"{size}" }))?.MoveNext();
}

/// <summary>A window with the speaker's face beside the text.</summary>
sealed class TextAreaFaceIconModel(
    string id,
    CommandData command,
    bool isAutoPlay,
    ICharacterAssetManager? characterAssetManager,
    GraphicObjectModel? graphicObjectModel
) : TextAreaItemModel(id, command, isAutoPlay)
{
    /// <summary>The source of the face icons, given with the speaker.</summary>
    public LogIconModel? LogIconModel { get; private set; }

    public ICharacterAssetManager? CharacterAssetManager => characterAssetManager;
    public GraphicObjectModel? GraphicObjectModel => graphicObjectModel;

    /// <summary>The window's view shows the speaker's face.</summary>
    public event ExecutePresenter? OnUpdateCharacter;

    public IEnumerator? UpdateCharacter(LogIconModel model)
    {
        LogIconModel = model;
        return OnUpdateCharacter?.Invoke(this);
    }
}

/// <summary>A window over the whole screen; only its view differs.</summary>
sealed class TextAreaFullWindowModel(string id, CommandData command, bool isAutoPlay)
    : TextAreaItemModel(id, command, isAutoPlay);

/// <summary>The game's message windows: their kinds, text speed and settings, and the face icon of the speaker.</summary>
class TextAreaModel : Scenario.Scripts.Commands.TextAreaModel
{
    /// <summary>A script created an area of the kind named; the container makes its view.</summary>
    public new event Action<Scenario.Scripts.Commands.TextAreaItemModel, string>? OnCreate;

    /// <summary>The kind of window a line gets when it names none.</summary>
    public static readonly string TextOnlyType = nameof(TextAreaType.TextOnly);

    /// <summary>The scenario settings' values, as they were when the script began.</summary>
    public readonly float[] TextSpeeds;

    public readonly float TextInterval;
    public readonly float TextAreaBackgroundAlpha;
    public readonly int TextFontSize;

    readonly TextAreaController textAreaController;
    readonly ICharacterAssetManager? characterAssetManager;
    readonly GraphicObjectModel? graphicObjectModel;
    readonly ReactiveProperty<bool> isViewTextArea = new(true);
    readonly SaveScenarioOptionData saveScenarioOptionData = new(SaveData.Instance);
    readonly ScenarioOptionData scenarioOptionData = new();

    public TextAreaModel(
        string playerName,
        TextAreaController textAreaController,
        ICharacterAssetManager? characters,
        GraphicObjectModel? stage
    )
        : base(playerName, textAreaController)
    {
        (this.textAreaController, characterAssetManager, graphicObjectModel) = (textAreaController, characters, stage);
        var setting = textAreaController.ScenarioSettingData;
        (TextSpeeds, TextInterval, TextAreaBackgroundAlpha, TextFontSize) = (
            setting.TextSpeeds,
            setting.TextInterval,
            setting.TextAreaBackgroundAlpha,
            setting.TextFontSize
        );
        saveScenarioOptionData.LoadOption(scenarioOptionData);
    }

    public ReadOnlyReactiveProperty<bool> IsViewTextArea => isViewTextArea;
    public int TextSpeedIndex => scenarioOptionData.TextSpeedIndex;

    public override Scenario.Scripts.Commands.TextAreaItemModel CreateDefaultTextAreaItem(Rect rect)
    {
        RegisterItemModel(DefaultId, InitializeTextAreaItemModel(new TextAreaItemModel()));
        return ItemModels[DefaultId];
    }

    /// <summary>The first creation of an id wins; a kind of window that the game does not know gets no area.</summary>
    public override IEnumerator? Create(CommandData command)
    {
        var id = command.GetId();
        if (HasId(id))
            return null;
        if (command.HasFocused() && command.GetFocused())
            FocusedId = id;
        var type = command.HasTextAreaType() ? command.GetTextAreaType() : TextOnlyType;
        if (CreateTextAreaItemModel(type, id, command) is not { } area)
            return null;
        RegisterItemModel(id, InitializeTextAreaItemModel(area));
        OnCreate?.Invoke(area, type);
        return null;
    }

    /// <summary>The face-icon window, when it is the focused one, shows the speaker who was just named.</summary>
    public virtual IEnumerator? UpdateCharacter(CommandData command, LogIconModel logIcons) =>
        ItemModels.GetValueOrDefault(FocusedId) is TextAreaFaceIconModel area ? area.UpdateCharacter(logIcons) : null;

    /// <summary>Empties every window and hides it at once, as a skip or the end of the script does; the default one is focused.</summary>
    public virtual List<IEnumerator> ResetTextArea()
    {
        List<IEnumerator> routines = [];
        foreach (var (id, area) in ItemModels)
        {
            if (area.Clear(new(null, "", new())) is { } clear)
                routines.Add(clear);
            if (area.Hide(new(null, "", new())) is { } hide)
                routines.Add(hide);
            area.Focus(id == DefaultId);
        }
        FocusedId = DefaultId;
        return routines;
    }

    /// <summary>Each window takes the size on its own; none is waited for.</summary>
    public virtual IEnumerator UpdateFontSize(CommandData command)
    {
        foreach (var area in ItemModels.Values)
            area.UpdateFontSize(command)?.MoveNext();
        yield return null;
    }

    /// <summary>Relative to the settings' opacity, so that two lines of 0.5 give half, not a quarter.</summary>
    public virtual IEnumerator UpdateTextAreaBackgroundAlpha(CommandData command)
    {
        var alpha = (command.HasAlpha() ? command.GetAlpha() : 1) * TextAreaBackgroundAlpha;
        foreach (var area in ItemModels.Values)
            area.UpdateTextAreaBackgroundAlpha(alpha)?.MoveNext();
        yield return null;
    }

    /// <summary>An index out of range is held to the nearest speed.</summary>
    public float GetTextSpeed(int textSpeedIndex) => TextSpeeds[Math.Clamp(textSpeedIndex, 0, TextSpeeds.Length - 1)];

    TextAreaItemModel InitializeTextAreaItemModel(TextAreaItemModel area)
    {
        area.Speed = GetTextSpeed(TextSpeedIndex);
        area.SetFontSize(TextFontSize);
        area.Interval = TextInterval;
        area.UpdateTextAreaBackgroundAlpha(TextAreaBackgroundAlpha)?.MoveNext();
        // Before any view hears of the message: the message has just gone into the backlog, so note who said it, and
        // how they looked. It returns no routine, so the view's reveal is what the message waits for.
        area.OnUpdateMessage += _ =>
        {
            if (ScenarioLogger.GetLogs() is [.., var last] && CharacterInfoLogger.Instance is { } logger)
                logger.Add(last);
            return null;
        };
        return area;
    }

    public TextAreaItemModel? CreateTextAreaItemModel(string itemType, string id, CommandData command) =>
        itemType switch
        {
            nameof(TextAreaType.TextOnly) => new(id, command, textAreaController.IsAutoPlaying),
            nameof(TextAreaType.FaceIconWindow) => new TextAreaFaceIconModel(
                id,
                command,
                textAreaController.IsAutoPlaying,
                characterAssetManager,
                graphicObjectModel
            ),
            nameof(TextAreaType.FullWindow) => new TextAreaFullWindowModel(
                id,
                command,
                textAreaController.IsAutoPlaying
            ),
            _ => null,
        };

    public void UpdateAutoPlay()
    {
        foreach (var area in ItemModels.Values.OfType<TextAreaItemModel>())
            area.UpdateAutoPlay(textAreaController.IsAutoPlaying);
    }

    /// <summary>Full-screen view hides every window; leaving it shows them again.</summary>
    public void SetViewTextArea(bool isView) => isViewTextArea.Value = isView;

    public void SetTextSpeed(int index)
    {
        scenarioOptionData.TextSpeedIndex = index;
        foreach (var area in ItemModels.Values)
            area.Speed = GetTextSpeed(index);
    }

    public void SaveOption() => saveScenarioOptionData.SaveOption(scenarioOptionData);

    public IEnumerator UpdateTextAutoPlayingInterval(CommandData command)
    {
        textAreaController.AutoPlayingInterval = command.HasInterval()
            ? command.GetInterval()
            : textAreaController.DefaultAutoPlayingInterval;
        yield return null;
    }
}

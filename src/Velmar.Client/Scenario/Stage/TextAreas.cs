using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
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

/// <summary>One message window of the game, of one kind, with the face of its speaker.</summary>
class GameTextAreaItemModel : TextAreaItemModel
{
    readonly ReactiveProperty<Sprite?> faceIcon = new();

    public GameTextAreaItemModel(TextAreaType kind) => Kind = kind;

    public GameTextAreaItemModel(string id, CommandData command)
        : base(id, command) =>
        Kind = Enum.TryParse<TextAreaType>(command.TextAreaType, out var kind) ? kind : TextAreaType.TextOnly;

    public TextAreaType Kind { get; }
    public ReadOnlyReactiveProperty<Sprite?> FaceIcon => faceIcon;

    public void SetFaceIcon(Sprite? icon) => faceIcon.Value = icon;

    public void SetFontSize(int size) =>
        UpdateFontSize(new("textFontSize", "", new() { ["size"] = $"{size}" }))?.MoveNext();
}

/// <summary>The game's message windows: their kinds, text speed and settings, and the face icon of the speaker.</summary>
class TextAreaModel : Scenario.Scripts.Commands.TextAreaModel
{
    readonly TextAreaController controller;
    readonly ICharacterAssetManager? characterAssetManager;
    readonly GraphicObjectModel? graphicObjectModel;
    readonly SaveScenarioOptionData? saved;
    readonly ScenarioOptionData option = new();
    readonly ReactiveProperty<bool> isVisible = new(true);

    public TextAreaModel(
        string playerName,
        TextAreaController textAreaController,
        ICharacterAssetManager? characters,
        GraphicObjectModel? stage,
        SaveScenarioOptionData? savedOption
    )
        : base(playerName, textAreaController)
    {
        (controller, characterAssetManager, graphicObjectModel, saved) = (
            textAreaController,
            characters,
            stage,
            savedOption
        );
        saved?.LoadOption(option);
        // The message has just gone into the backlog: note who said it, and how they looked.
        controller.OnStartMessage += _ => CharacterInfoLogger.Instance?.Add(ScenarioLogger.GetLogs().LastOrDefault());
    }

    public ScenarioSettingData Setting => controller.ScenarioSettingData;
    public ReadOnlyReactiveProperty<bool> IsVisible => isVisible;
    public int TextSpeedIndex => option.TextSpeedIndex;

    float Speed => Setting.TextSpeeds[Math.Clamp(option.TextSpeedIndex, 0, Setting.TextSpeeds.Length - 1)];

    public override TextAreaItemModel CreateDefaultTextAreaItem(Rect rect)
    {
        RegisterItemModel(DefaultId, Styled(new GameTextAreaItemModel(TextAreaType.TextOnly)));
        return ItemModels[DefaultId];
    }

    /// <summary>The first creation of an id wins.</summary>
    public override IEnumerator? Create(CommandData command)
    {
        var id = command.Parameters["id"];
        if (HasId(id))
            return null;
        RegisterItemModel(id, Styled(new GameTextAreaItemModel(id, command)));
        if (command.Focused is true)
            FocusedId = id;
        Announce(ItemModels[id]);
        return null;
    }

    public void SetTextSpeed(int index)
    {
        option.TextSpeedIndex = index;
        foreach (var area in ItemModels.Values)
            area.Speed = Speed;
    }

    public void SaveOption() => saved?.SaveOption(option);

    public void SetAutoPlay(bool isAuto) => controller.IsAutoPlaying = isAuto;

    /// <summary>Full-screen view hides every window; leaving it shows them again.</summary>
    public void SetVisible(bool visible) => isVisible.Value = visible;

    public IEnumerator UpdateFontSize(CommandData command)
    {
        if (command.Size is { } size)
            foreach (var area in ItemModels.Values.OfType<GameTextAreaItemModel>())
                area.SetFontSize(size);
        yield return null;
    }

    /// <summary>Relative to the settings' opacity, so that two lines of 0.5 give half, not a quarter.</summary>
    public IEnumerator UpdateTextAreaBackgroundAlpha(CommandData command)
    {
        var alpha = (command.Alpha ?? 1) * Setting.TextAreaBackgroundAlpha;
        foreach (var area in ItemModels.Values)
            area.UpdateTextAreaBackgroundAlpha(alpha)?.MoveNext();
        yield return null;
    }

    public IEnumerator UpdateTextAutoPlayingInterval(CommandData command)
    {
        controller.AutoPlayingInterval = command.Interval ?? controller.DefaultAutoPlayingInterval;
        yield return null;
    }

    /// <summary>The face-icon window shows the speaker who was just named, as they look now.</summary>
    public IEnumerator? UpdateCharacter(LogIconModel logIcons)
    {
        if (
            ItemModels.GetValueOrDefault(FocusedId)
            is not GameTextAreaItemModel { Kind: TextAreaType.FaceIconWindow } area
        )
            return null;
        var speaker = area.SpeakerId;
        var look =
            characterAssetManager?.GetCharacterInfo(speaker) is { } layered
                ? (layered.CharacterId, layered.CurrentCostume, layered.CurrentFace)
            : graphicObjectModel?.Find<CharacterSkeletonModel>(speaker) is { } skeletal
                ? (skeletal.CharacterId, skeletal.Costume, skeletal.FaceName)
            : ((int, string, string)?)null;
        area.SetFaceIcon(
            look is var (character, costume, face)
                ? logIcons.GetLogIconSprite(character, costume, face) ?? logIcons.GetLogIconSprite(speaker)
                : logIcons.GetLogIconSprite(speaker)
        );
        return null;
    }

    /// <summary>Empties every window and hides them at once, as a skip or the end of the script does.</summary>
    public List<IEnumerator> ResetModel()
    {
        List<IEnumerator> routines = [];
        foreach (var area in ItemModels.Values)
        {
            if (area.Clear(null) is { } clear)
                routines.Add(clear);
            if (area.Hide(new("textAreaHide", "", new())) is { } hide)
                routines.Add(hide);
            (area as GameTextAreaItemModel)?.SetFaceIcon(null);
        }
        return routines;
    }

    TextAreaItemModel Styled(GameTextAreaItemModel area)
    {
        (area.Interval, area.Speed) = (Setting.TextInterval, Speed);
        area.SetFontSize(Setting.TextFontSize);
        area.UpdateTextAreaBackgroundAlpha(Setting.TextAreaBackgroundAlpha)?.MoveNext();
        return area;
    }
}

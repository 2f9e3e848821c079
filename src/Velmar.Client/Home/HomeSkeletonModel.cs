using Stowmere;
using Velmar.Scenarios;
using Velmar.Skeletons;

namespace Velmar.Homes;

/// <summary>
/// A pilot standing on a screen as a layered figure, with a name and a line in a talk window. The home screen, the
/// login bonus and the missions each have one.
/// </summary>
[ReadOnlyViews]
public sealed partial class HomeSkeletonModel
{
    public const string PathFormat = "Views/Homes/Settings/SkeletonSetting_{0}";

    readonly ReactiveProperty<SkeletonModel?> skeletonModel = new();
    readonly ReactiveProperty<bool> isViewUI = new(true);
    readonly ReactiveProperty<string?> characterName = new();
    readonly ReactiveProperty<string?> characterMessage = new();
    readonly Subject<Unit> onClickCharacterMessage = new();

    public CompositeDisposable CompositeDisposable { get; } = [];

    public Observable<Unit> OnClickCharacterMessage => onClickCharacterMessage;

    public Observable<Unit> OnEndAnimation =>
        skeletonModel.Value?.OnEndAnimation ?? throw new InvalidOperationException("No character has been loaded.");

    /// <summary>The figure neither blinks nor moves its lips here; it stands in its idle pose.</summary>
    public async Task Prepare(IAssetManager assetManager, int characterId)
    {
        CompositeDisposable.Clear();
        var settingsPath = string.Format(PathFormat, characterId);
        var settings =
            (
                assetManager.ExistsInCatalog(settingsPath)
                    ? await assetManager.LoadImmediatelyAsync<SkeletonSettingData>(settingsPath)
                    : null
            ) ?? new SkeletonSettingData();
        var skeleton =
            await assetManager.LoadImmediatelyAsync<Skeleton>(
                string.Format(Skeletons.SkeletonModel.AssetPath, characterId)
            ) ?? throw new KeyNotFoundException($"Character {characterId} has no skeleton.");
        var model = new SkeletonModel(skeleton);
        model.SetEnableEyeAnimation(false);
        model.SetEnableMouseAnimation(false);
        model.SetPosition(settings.BasePosition.X, settings.BasePosition.Y);
        model.SetScale(settings.BaseScale, settings.BaseScale);
        skeletonModel.Value = model;
        PlayIdleAnimation();
    }

    public void SetCharacterName(string name) => characterName.Value = name;

    /// <summary>Tells the window even when the line is the same, so that it is shown again.</summary>
    public void SetCharacterMessage(string message) => characterMessage.OnNext(message);

    public void ClickCharacterMessage() => onClickCharacterMessage.OnNext(Unit.Default);

    public void SetActiveViewUI(bool isView) => isViewUI.Value = isView;

    public void PlayAnimation(string name, bool isLoop) => skeletonModel.Value?.PlayAnimation(name, isLoop);

    public void PlayBodyAnimation(string name, bool isLoop)
    {
        if (skeletonModel.Value is { } model && model.ContainsBodyAnimation(name))
            model.PlayBodyAnimation(name, isLoop);
    }

    /// <summary>The skeleton goes on into the pose's loop by itself.</summary>
    public void PlayIdleAnimation()
    {
        if (skeletonModel.Value is not { } model)
            return;
        model.PlayBodyAnimation(
            model.ContainsBodyAnimation(Skeletons.SkeletonModel.IdleAnimationName)
                ? Skeletons.SkeletonModel.IdleAnimationName
                : Skeletons.SkeletonModel.AdvIdleAnimationName,
            isLoop: false
        );
    }
}

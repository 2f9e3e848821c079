using Velmar.Campaigns;
using Velmar.SubTutorials;

namespace Velmar;

/// <summary>What a screen asks of the common header and the main menu, and where its way back leads.</summary>
public interface ISceneModelBase
{
    bool IsViewCommonHeader { get; }
    bool IsViewMainMenu { get; }
    bool IsViewBackButton { get; }
    bool IsViewStamina { get; }
    bool IsViewUserParams { get; }
    bool IsHeaderTitleRoot { get; }
    bool IsViewCoin { get; }
    bool IsViewStoreItem { get; }
    CampaignType CampaignType { get; }

    /// <summary>The text key of the header's title, for a screen with no <see cref="SceneName"/>.</summary>
    string SceneNameKey { get; }
    string SceneName { get; }

    Task Back();

    /// <param name="fromData">Handed to the screen that is revealed.</param>
    Task Back(object? fromData);

    SubtutorialId SubtutorialId { get; }
}

/// <summary>A screen's model. One that overrides nothing shows the whole header, and goes back to the home screen.</summary>
public class SceneModelBase : ISceneModelBase
{
    object? backSceneData;
    object? fromData;

    /// <summary>Where the way back leads when there is no history.</summary>
    public virtual SceneDefine BackSceneId => SceneDefine.Home;
    public virtual bool IsViewCommonHeader => true;
    public virtual bool IsViewMainMenu => true;
    public virtual bool IsViewBackButton => true;
    public virtual bool IsViewStamina => true;
    public virtual bool IsViewUserParams => true;
    public virtual bool IsHeaderTitleRoot => true;
    public virtual bool IsViewCoin => true;
    public virtual bool IsViewStoreItem => true;
    public virtual CampaignType CampaignType => CampaignType.None;
    public virtual string SceneName => "";
    public virtual string SceneNameKey => "";
    public virtual LoadingType LoadingType => LoadingType.Transition;
    public virtual SubtutorialId SubtutorialId => SubtutorialId.None;

    public virtual Task Back() => GoBack(fromData);

    public virtual Task Back(object? fromData) => GoBack(fromData);

    public void SetBackSceneData(object? sceneData) => backSceneData = sceneData;

    public void SetFromData(object? data) => fromData = data;

    Task GoBack(object? handedBack)
    {
        var navigation = TransitionInstructor.Instance;
        if (!navigation.CanSceneBack)
            return navigation.BackTo(BackSceneId, backSceneData, LoadingType);
        navigation.Back(handedBack, loadingType: LoadingType);
        return Task.CompletedTask;
    }
}

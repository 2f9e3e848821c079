using Velmar.Toast;

namespace Velmar.Ui;

/// <summary>
/// Where the player's action goes when the feature behind it does not exist yet. Every such place says the same: the
/// feature is not in this version, and a button that leads there carries <see cref="Tag"/>.
/// </summary>
public static class NotBuilt
{
    const float ViewTime = 2;

    /// <summary>The mark on a button whose feature is not in this version.</summary>
    public const string Tag = "Not in this version";

    /// <summary>The screens a button may lead to before they exist, as the player would call them.</summary>
    static readonly Dictionary<SceneDefine, string> screens = new()
    {
        [SceneDefine.UnitTop] = "The units screen",
        [SceneDefine.ArvDetails] = "The Arv details screen",
        [SceneDefine.CharacterDetail] = "The pilot details screen",
        [SceneDefine.ScenecardDetails] = "The scene card details screen",
        [SceneDefine.UnitList] = "The units screen",
        [SceneDefine.Pulvo] = "Recruiting",
        [SceneDefine.Exchange] = "The exchange",
        [SceneDefine.GameMissionTop] = "The missions screen",
        [SceneDefine.BeginnerMissionTop] = "The beginners' missions",
        [SceneDefine.EnhanceQuestTop] = "Training",
        [SceneDefine.PvpTop] = "The arena",
        [SceneDefine.DungeonTop] = "The Deep",
        [SceneDefine.BossBattleQuestTop] = "The boss battle screen",
        [SceneDefine.ArvGrowing] = "Growing an Arv",
        [SceneDefine.CharacterGrowing] = "Growing a pilot",
        [SceneDefine.SceneCardGrowing] = "Growing a scene card",
        [SceneDefine.UnitGrowingList] = "Growing units",
        [SceneDefine.FriendTop] = "Friends",
        [SceneDefine.UserProfile] = "The profile",
    };

    /// <param name="feature">As the player would call it: "The title screen".</param>
    public static void Show(string feature) =>
        TextToastPresenter.Create(new($"{feature} is not in this version.", ViewTime)).Forget();

    /// <summary>For a screen that has no scene in this version.</summary>
    public static void Show(SceneDefine screen) => Show(screens.GetValueOrDefault(screen, "That screen"));

    /// <summary>Whether a button that opens this screen should carry <see cref="Tag"/>.</summary>
    public static bool IsMissing(SceneDefine screen) => !TransitionManager.HasScene(screen);

    /// <summary>The name of <see cref="Kit.NotBuiltMark"/>'s node, under the button that it marks.</summary>
    public const string MarkName = "NotBuiltMark";

    /// <summary>Pins <see cref="Kit.NotBuiltMark"/> on the button, or takes it off once the feature is there.</summary>
    public static void Mark(ButtonComponent button, bool isMissing)
    {
        var face = button.Node;
        var mark = face.Children.OfType<RectNode>().FirstOrDefault(child => child.Name == MarkName);
        if (mark is null && isMissing)
            face.Holding(mark = Kit.NotBuiltMark());
        mark?.IsActive = isMissing;
    }

    /// <summary>Marks a button that opens this screen while the screen is not in this version.</summary>
    public static void Mark(ButtonComponent button, SceneDefine screen) => Mark(button, IsMissing(screen));
}

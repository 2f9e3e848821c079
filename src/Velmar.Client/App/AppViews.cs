/*
 * Pairs scene identifiers, dialog paths and settings paths with the code that makes their
 * contents, and yields them as one sequence of builders. The scenes of a single component are
 * given a constructor call, while System is given SystemScene, which gathers several services
 * under one root node. Top also carries its background picture and its music in the builder.
 */
using Velmar.BlankLoad;
using Velmar.Dialogs;
using Velmar.Sounds;
using Velmar.Splashes;
using Velmar.Toast;
using Velmar.Tops;
using Velmar.Tutorials;
using static Velmar.TransitionManager;

namespace Velmar;

/// <summary>The scenes, dialogs and settings of the way from launch to the title.</summary>
sealed class AppViews : IViewSet
{
    /// <summary>
    /// Append comes after Select, so the unit shaders are handed over without passing through
    /// Packaged; a new entry in the array is packaged, and one that must not be belongs after the
    /// Select. The array is built anew at each read of the property.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        new[]
        {
            SceneOf(SceneDefine.Startup, () => new StartupScene()),
            SceneOf(SceneDefine.System, SystemScene),
            SceneOf(SceneDefine.Loading, () => new LoadingManager()),
            SceneOf(SceneDefine.Dialog, () => new DialogManager()),
            SceneOf(SceneDefine.Toast, () => new ToastManager()),
            SceneOf(SceneDefine.BlankLoad, () => new BlankLoadScene()),
            SceneOf(SceneDefine.Splash, () => new SplashScene()),
            SceneOf(SceneDefine.Top, () => new TopScene()) with
            {
                Background = "2D/Tops/top_background",
                Bgm = "Bgm_M117",
            },
            TermsOfServiceDialogPresenter.View("Tops/TermsOfServiceDialog"),
            TopMenuDialogPresenter.View("Tops/TopMenuDialog"),
            AccountDeleteDialogPresenter.View("Tops/AccountDeleteDialog"),
            BatchDownloadConfirmationDialogPresenter.View("Tops/BatchDownloadConfirmationDialog"),
            AppTrackingDescriptionDialogPresenter.View("Tops/AppTrackingDescriptionDialog"),
            AppTrackingTransparencyDialogPresenter.View("Tops/AppTrackingTransparencyDialog"),
            ViewBuilder.Settings(ScreenManager.DefinePath, () => new ScreenDefineData()),
            ViewBuilder.Settings(
                NotificationDefines.AndroidChannelSettingsPath,
                () => new AndroidChannelSettings("reminders", "Reminders", "Tells you when your stamina is full.")
            ),
        }
            .Select(view => view.Packaged())
            .Append(
                ViewBuilder.Settings(ShaderVariantCollection.UnitShadersPath, () => ShaderVariantCollection.UnitShaders)
            );

    /// <summary>The resident services that have no scene of their own.</summary>
    static Node SystemScene()
    {
        var root = new Node(nameof(SceneDefine.System));
        Component[] services =
        [
            new AndroidBackKeyManager(),
            new SoundManager(),
            new GraphicsManager(),
            new TutorialManager(),
            new TapEffectManager(),
        ];
        // A service that already sits on a node is hung in the tree by that node, since wrapping
        // it again would give it a second one. A bare component gets a new node named after its
        // type, so an unattached SoundManager would stand under "SoundManager".
        foreach (var service in services)
            root.AddChild(service.IsAttached ? service.Node : new Node(service.GetType().Name).Add(service).Node);
        return root;
    }
}

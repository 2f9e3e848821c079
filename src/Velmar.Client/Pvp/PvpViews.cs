using Velmar.Pvps.Party;
using Velmar.Sounds;

namespace Velmar.Pvps;

/// <summary>The pictures and music of the PvP screens.</summary>
public static class PvpBackgrounds
{
    public const string Top = "2D/Pvps/bg_pvp_top";
    public const string Party = "2D/Pvps/bg_pvp_party";
    public const string Bgm = "Bgm_M037";
}

sealed class PvpPartyViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.PvpPartyEdit,
                "Scenes/Pvps/PvpPartyEdit",
                () => new PvpPartyEditScene()
            ) with
            {
                Background = PvpBackgrounds.Party,
                Bgm = PvpBackgrounds.Bgm,
                Sounds = [SoundBundleNeed.Of<PvpSoundBundle>()],
            },
            PvpPartyEditErrorDialogPresenter.View("Pvps/PvpPartyEditErrorDialog"),
        ];
}

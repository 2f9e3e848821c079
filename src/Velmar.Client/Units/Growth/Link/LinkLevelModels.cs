using Velmar.Enhance;
using Velmar.Sounds;
using Velmar.Units;

namespace Velmar.ArvGrowing
{
    /// <summary>The Arv's link tab: its steps cost coins besides the material.</summary>
    public sealed class ArvLinkLevelModel : GrowingLinkLevelModel
    {
        /// <param name="arvIconRepository">The screen's Arvs, in which the panel looks the Arv up.</param>
        public ArvLinkLevelModel(
            GrowingScreenModel screen,
            ArvGrowingRepository repository,
            IIconRepository arvIconRepository
        )
            : base(screen, ItemMaterialIconListModel.EnhanceType.ArvLinkLevel) =>
            ArvLinkLevelParameterModel = new(arvIconRepository, repository);

        public ArvLinkLevelParameterModel ArvLinkLevelParameterModel { get; }

        public override LinkLevelParameterModel LinkParameterModel => ArvLinkLevelParameterModel;

        /// <summary>The Arv as the screen has read it again.</summary>
        public void SetArvData(ArvIconData data) => SetUnitData(data);
    }
}

namespace Velmar.CharacterGrowing
{
    /// <summary>The pilot's link tab: material alone, and the pilot speaks once its link has risen.</summary>
    public sealed class CharacterLinkLevelModel : GrowingLinkLevelModel
    {
        public CharacterLinkLevelModel(GrowingScreenModel screen, PilotGrowingUnit unit)
            : base(screen, ItemMaterialIconListModel.EnhanceType.CharacterLinkLevel) =>
            PilotLinkLevelParameterModel = new(unit);

        public CharacterLinkLevelParameterModel PilotLinkLevelParameterModel { get; }

        public override LinkLevelParameterModel LinkParameterModel => PilotLinkLevelParameterModel;

        /// <summary>The pilot as the screen has read it again.</summary>
        public void SetPilotData(PilotIconData data) => SetUnitData(data);

        /// <summary>Touches are kept off only while the result toast shows.</summary>
        protected override GrowthBlock Block => GrowthBlock.WhileToast;

        /// <summary>The pilot's link line, once someone speaking has been stopped. It names the pilot shown now.</summary>
        public override void PlayVoice()
        {
            if (SoundManager.IsNull)
                return;
            var (sheet, cue) = CharacterGrowingSoundBundle.GetLinkLevelCueSheetCueName(
                ((PilotGrowingUnit)Unit).CharacterId
            );
            var voice = SoundManager.Instance.GetVoiceSound();
            if (voice.IsPlaying())
                voice.Stop();
            voice.Play(cue, cueSheet: sheet);
        }
    }
}

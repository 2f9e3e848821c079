using Velmar.Enhance;
using Velmar.Sounds;
using Velmar.Units;

namespace Velmar.ArvGrowing
{
    /// <summary>The Arv's link tab: its steps cost coins besides the material.</summary>
    public sealed class ArvLinkLevelModel : GrowingLinkLevelModel
    {
        readonly ArvGrowingUnit unit;
        readonly IIconRepository arvIconRepository;

        /// <param name="sceneData">The Arv that the screen opens on.</param>
        /// <param name="repository">The growth rules and requests that every tab of the screen shares.</param>
        /// <param name="arvIconRepository">The screen's Arvs, in which the panel looks the Arv up.</param>
        public ArvLinkLevelModel(
            ArvGrowingSceneData sceneData,
            ArvGrowingRepository repository,
            IIconRepository arvIconRepository
        )
            : base(ItemMaterialIconListModel.EnhanceType.ArvLinkLevel)
        {
            unit = new(sceneData.Id, repository: repository);
            this.arvIconRepository = arvIconRepository;
            ArvLinkLevelParameterModel = new(arvIconRepository, repository);
        }

        public ArvLinkLevelParameterModel ArvLinkLevelParameterModel { get; }

        public override LinkLevelParameterModel LinkParameterModel => ArvLinkLevelParameterModel;

        public override GrowingUnit Unit => unit;

        /// <summary>The Arv being raised, as the screen last read it.</summary>
        public ArvIconData EnhanceArvData => (ArvIconData)UnitData;

        /// <summary>The Arv as the screen has read it again, also another Arv after a switch.</summary>
        public void SetArvData(ArvIconData data) => SetUnitData(data);

        protected override void KeepUnit(IconDataBase unitData) => unit.PointAt(((ArvIconData)unitData).UniqueId);

        /// <summary>The Arvs are read again, and the panel with them.</summary>
        protected override void AfterResultToast()
        {
            arvIconRepository.Refresh();
            base.AfterResultToast();
        }
    }
}

namespace Velmar.CharacterGrowing
{
    /// <summary>The pilot's link tab: material alone, and the pilot speaks once its link has risen.</summary>
    public sealed class CharacterLinkLevelModel : GrowingLinkLevelModel
    {
        readonly PilotGrowingUnit unit;

        /// <param name="id">The pilot's character id.</param>
        /// <param name="repository">The growth rules and requests that every tab of the screen shares.</param>
        /// <param name="pilotIconRepository">The screen's pilots; the screen hands the tab the pilot's icon data itself.</param>
        public CharacterLinkLevelModel(
            int id,
            ICharacterGrowingRepository repository,
            IIconRepository pilotIconRepository
        )
            : base(ItemMaterialIconListModel.EnhanceType.CharacterLinkLevel)
        {
            _ = pilotIconRepository;
            unit = new(id, repository: repository);
            PilotLinkLevelParameterModel = new(unit);
        }

        public override GrowingUnit Unit => unit;

        protected override void KeepUnit(IconDataBase unitData) => unit.PointAt(unitData.Id);

        public CharacterLinkLevelParameterModel PilotLinkLevelParameterModel { get; }

        public override LinkLevelParameterModel LinkParameterModel => PilotLinkLevelParameterModel;

        /// <summary>The pilot as the screen has read it again.</summary>
        public void SetPilotData(PilotIconData data) => SetUnitData(data);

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

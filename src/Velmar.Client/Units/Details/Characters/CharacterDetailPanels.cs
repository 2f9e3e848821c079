/*
 * Holds the panels of a pilot's details screen: stats, voice actor, equipped cards, picture, name,
 * organisation and release shards. Most are a model that takes data through SetData and a
 * presenter that draws it; a presenter needs Initialize before Run, which subscribes to the model.
 * Presses go the other way, from a button into the model, which raises them for whoever listens. A
 * ReactiveProperty gives a late subscriber its current value, but a Subject does not, so the card
 * rarities and the picture reach only those already subscribed.
 */
using Stowmere;
using Velmar.Database;
using Velmar.Sounds;
using Velmar.Toast;
using Velmar.Units;
using static Velmar.Units.StatusLineParam;

namespace Velmar.CharacterDetails;

/// <summary>A pilot's stats as the details screen lists them, the aptitudes with what its cards add.</summary>
public sealed class CharacterDetailsStatusParam : IUnitStatusParam
{
    /// <summary>
    /// Lines are matched to properties by position, so this order must stay that of the array in
    /// Create. Moving a line in one place alone would put, say, the agility under Strength, with no
    /// error from the compiler.
    /// </summary>
    CharacterDetailsStatusParam(StatusLineParam[] lines) =>
        (CombatPower, Strength, Agility, BlowResist, SlashResist, ShootResist, BombResist, CriticalHitRate) = (
            lines[0],
            lines[1],
            lines[2],
            lines[3],
            lines[4],
            lines[5],
            lines[6],
            lines[7]
        );

    public StatusLineParam CombatPower { get; }

    public StatusLineParam Strength { get; }

    public StatusLineParam Agility { get; }

    public StatusLineParam BlowResist { get; }

    public StatusLineParam SlashResist { get; }

    public StatusLineParam ShootResist { get; }

    public StatusLineParam BombResist { get; }

    public StatusLineParam CriticalHitRate { get; }

    /// <summary>
    /// Values are shown as passed: nothing is added here, so a card's bonus must already be in the
    /// number. All eight parameters are ints, so a call with two of them swapped still compiles.
    /// The four aptitudes and the critical rate are percentages, the first three plain numbers.
    /// </summary>
    public static CharacterDetailsStatusParam Create(
        int combatPower,
        int strength,
        int agility,
        int blowResist,
        int slashResist,
        int shootResist,
        int bombResist,
        int criticalHitRate
    ) =>
        new([
            Line(GetText<UnitsText>("CombatPower"), combatPower, StatusValueType.Normal),
            Line(GetText<ParameterText>("PilotStrength"), strength, StatusValueType.Normal),
            Line(GetText<ParameterText>("PilotAgility"), agility, StatusValueType.Normal),
            Line(GetText<ParameterText>("PilotBlowFitnes"), blowResist, StatusValueType.Percentage),
            Line(GetText<ParameterText>("PilotSlashFitnes"), slashResist, StatusValueType.Percentage),
            Line(GetText<ParameterText>("PilotShootFitnes"), shootResist, StatusValueType.Percentage),
            Line(GetText<ParameterText>("PilotBombFitnes"), bombResist, StatusValueType.Percentage),
            Line(GetText<ParameterText>("PilotCritical"), criticalHitRate, StatusValueType.Percentage),
        ]);

    static StatusLineParam Line(string title, int value, StatusValueType type) =>
        StatusLineParam.Create(title, value, type, false);
}

/// <summary>A pilot's stats; the combat power stands apart, on the screen's own label.</summary>
public sealed class CharacterDetailsStatusPresenter() : UnitStatusLinesPresenter(withPlusButton: true)
{
    /// <summary>
    /// Null or another kind of status fails the type test and gives no lines.
    /// </summary>
    protected override IEnumerable<StatusLineParam> LinesOf(IUnitStatusParam param) =>
        param is CharacterDetailsStatusParam pilot
            ?
            [
                pilot.Strength,
                pilot.Agility,
                pilot.BlowResist,
                pilot.SlashResist,
                pilot.ShootResist,
                pilot.BombResist,
                pilot.CriticalHitRate,
            ]
            : [];
}

/// <summary>Who voices the pilot, and a line of theirs at random when the button is pressed.</summary>
[ReadOnlyViews]
public sealed partial class CharacterDetailsVoiceActorModel
{
    /// <summary>
    /// The character's id fills the placeholder: 1001 gives the text key CharacterActor_1001.
    /// </summary>
    public const string VoiceActorNameKey = "CharacterActor_{0}";

    readonly Subject<Unit> clickSubject = new();
    readonly ReactiveProperty<string> voiceActorName = new("");
    readonly ReactiveProperty<bool> isPlayCharacterVoice = new();
    /// <summary>
    /// Cue names gathered by SetData for PlayVoice to draw from; they belong to the cue sheet named
    /// in cueSheetName, so the two are set together.
    /// </summary>
    readonly List<string> voiceCueNameList = [];
    string cueSheetName = "";

    public Observable<Unit> ClickSubject => clickSubject;

    public static string GetActorName(int characterId) =>
        GetText<CharacterActorNameText>(string.Format(VoiceActorNameKey, characterId));

    /// <summary>The voices are gathered only for a pilot whose voice may be heard.</summary>
    public void SetData(IAssetManager assetManager, int characterId, bool isPlayVoice)
    {
        voiceActorName.Value = GetActorName(characterId);
        isPlayCharacterVoice.Value = isPlayVoice;
        // The name and the flag are already set by now, so they show even when no voices are
        // gathered, whether for lack of permission or of a home sound bundle.
        if (!isPlayVoice || SoundManager.Instance.GetHomeSoundBundle() is not { } bundle)
            return;
        bundle.ResisterCharacterId(assetManager, characterId);
        // Without this a second call would add to the earlier pilot's cues, and PlayVoice could
        // pick one that is not in the new cue sheet.
        voiceCueNameList.Clear();
        foreach (var voice in DatabaseManager.Instance.CharacterVoiceMasterTable.FindByCharacterId(characterId))
            voiceCueNameList.Add(bundle.GetCueName(voice.VoiceId));
        cueSheetName = HomeSoundBundle.GetCueSheetName(characterId);
    }

    /// <summary>
    /// Only reports the press; playing is left to PlayVoice, which the listener has to call.
    /// </summary>
    public void Click() => clickSubject.OnNext(Unit.Default);

    /// <summary>A voice still playing is stopped first.</summary>
    public void PlayVoice()
    {
        // Guards the random pick below, which would index into an empty list. The button can be
        // enabled with nothing gathered, and a press then stays silent.
        if (voiceCueNameList.Count == 0)
            return;
        var voice = SoundManager.Instance.GetVoiceSound();
        if (voice.IsPlaying())
            voice.Stop();
        // The upper bound is exclusive: with 5 cues the index runs from 0 to 4. Picks are
        // independent, so the same line can come twice running.
        voice.Play(voiceCueNameList[Chance.Source.Next(voiceCueNameList.Count)], cueSheet: cueSheetName);
    }

    public static void ShowNoReleasePlayVoiceToast() =>
        Scope.Current.Start(() =>
            TextToastPresenter.Create(new(GetText<UnitsText>("NoReleasePlayVoiceCautionToastMessage"), 2))
        );
}

/// <summary>
/// Shows the actor's name beside a speaker button that answers even when disabled, with a message
/// instead of a voice.
/// </summary>
public sealed class CharacterDetailsVoiceActorPresenter : RectComponent
{
    readonly Label voiceActorName;
    readonly ButtonComponent voiceButton;
    /// <summary>
    /// Null until Initialize; Run reads it at once and would throw without it.
    /// </summary>
    CharacterDetailsVoiceActorModel voiceActorModel = null!;

    public CharacterDetailsVoiceActorPresenter() =>
        Build(
            Row(
                    Line(TextOf<UnitsText>("VoiceActor"), TextLook.Caption),
                    Line(out voiceActorName, TextLook.Strong).Grow(),
                    IconButton(out voiceButton, Glyphs.Speaker)
                )
                .Gap(Theme.Unit)
        );

    public void Initialize(CharacterDetailsVoiceActorModel model) => voiceActorModel = model;

    public void Run()
    {
        // The property starts as an empty string and sends it on subscription; the filter keeps
        // that from reaching the label.
        voiceActorModel
            .VoiceActorName.Where(name => name.Length > 0)
            .Subscribe(name => voiceActorName.Text = name)
            .AddTo(this);
        // The flag starts as false, so the button is disabled until SetData allows the voice.
        voiceActorModel.IsPlayCharacterVoice.Subscribe(playable => voiceButton.SetInteractable(playable)).AddTo(this);
        voiceButton.OnClick.Subscribe(_ => voiceActorModel.Click()).AddTo(this);
        // A press on the disabled button arrives on this separate stream, so it never reaches
        // Click.
        voiceButton
            .OnClickNoInteractable.Subscribe(_ => CharacterDetailsVoiceActorModel.ShowNoReleasePlayVoiceToast())
            .AddTo(this);
    }
}

/// <summary>The rarity of the card in each of the pilot's four places.</summary>
public sealed class CharacterDetailsEquippedSceneCardInfoModel
{
    /// <summary>
    /// Keeps no value: rarities set before the presenter's Run are lost and must be set again.
    /// </summary>
    readonly Subject<int[]> setEquippedSceneCardSubject = new();
    readonly Subject<Unit> clickEquippedSceneCardSubject = new();

    public Observable<int[]> SetEquippedSceneCardSubject => setEquippedSceneCardSubject;

    public Observable<Unit> ClickEquippedSceneCardSubject => clickEquippedSceneCardSubject;

    public void SetData(int[] equippedSceneCardRarityList) =>
        setEquippedSceneCardSubject.OnNext(equippedSceneCardRarityList);

    public void ClickEquippedSceneCard() => clickEquippedSceneCardSubject.OnNext(Unit.Default);
}

/// <summary>The four places, each a card plate of its rarity, and the way to the equipment screen.</summary>
public sealed class CharacterDetailsEquippedSceneCardInfoPresenter : RectComponent
{
    /// <summary>
    /// Both arrays are indexed by place, so buttons[i] and plates[i] are the same slot. They are
    /// filled by Slot while the constructor builds the row.
    /// </summary>
    readonly ButtonComponent[] buttons = new ButtonComponent[4];
    readonly AtlasImage[] plates = new AtlasImage[4];
    readonly ButtonComponent equipmentButton;
    readonly EquippedScenecardBandle equippedScenecardBandle = SpriteTables.EquippedScenecard;
    /// <summary>
    /// Holds the plates' click subscriptions for the current list, apart from those that last as
    /// long as the presenter.
    /// </summary>
    readonly CompositeDisposable slots = [];
    CharacterDetailsEquippedSceneCardInfoModel equippedSceneCardInfoModel = null!;

    public CharacterDetailsEquippedSceneCardInfoPresenter() =>
        Build(
            Row([
                    Line(TextOf<UnitsText>("CardSkills"), TextLook.Caption).Grow(),
                    .. Enumerable.Range(0, 4).Select(Slot),
                    IconButton(out equipmentButton, Glyphs.ChevronRight),
                ])
                .Gap(6)
        );

    /// <summary>
    /// Indexes start at 0 but names at 1: index 0 makes cardSlot1 and cardSlot1Button.
    /// </summary>
    RectNode Slot(int index) =>
        AtlasSprite(out plates[index], name: $"cardSlot{index + 1}")
            .Square(40)
            .Pressable(out buttons[index], name: $"cardSlot{index + 1}Button");

    public void Initialize(CharacterDetailsEquippedSceneCardInfoModel model) => equippedSceneCardInfoModel = model;

    public void Run()
    {
        // A list that does not have exactly four entries is ignored, and the places stay as they
        // were. An empty place therefore still needs its entry.
        equippedSceneCardInfoModel
            .SetEquippedSceneCardSubject.Where(rarities => rarities.Length == buttons.Length)
            .Subscribe(SetEquippedSceneCardList)
            .AddTo(this);
        equipmentButton.OnClick.Subscribe(_ => equippedSceneCardInfoModel.ClickEquippedSceneCard()).AddTo(this);
    }

    /// <summary>
    /// An empty place shows an empty plate, which also leads to the equipment screen; a rarity that has no plate leaves
    /// its place out.
    /// </summary>
    public void SetEquippedSceneCardList(int[] rarities)
    {
        // Drops the previous list's subscriptions, or one press would be raised twice after a
        // second list. Clear leaves the collection usable, whereas after Dispose anything added
        // would be disposed at once.
        slots.Clear();
        // All places are switched off first, so one that was shown for the last list does not
        // linger when its new rarity has no plate.
        foreach (var button in buttons)
            button.Node.IsActive = false;
        foreach (var (index, rarity) in rarities.Index())
        {
            // Skipping moves nothing up: if only the third rarity has no plate, places one, two
            // and four show and the third stays off.
            if (equippedScenecardBandle.GetBundleData(rarity) is not { } plate)
                continue;
            buttons[index].Node.IsActive = true;
            plates[index].SetSprite(plate);
            buttons[index].OnClick.Subscribe(_ => equippedSceneCardInfoModel.ClickEquippedSceneCard()).AddTo(slots);
        }
    }

    /// <summary>
    /// These subscriptions are not tied to the presenter through AddTo(this), so they are released
    /// here.
    /// </summary>
    protected override void OnDestroy() => slots.Dispose();
}

/// <summary>Loads a pilot's large picture, by the full id of the character.</summary>
public sealed class CharacterDetailsImageModel
{
    /// <summary>
    /// Both placeholders take the same id: 1001 gives 2D/Characters/1001/character_1001_l.
    /// </summary>
    public const string CharacterSpritePath = "2D/Characters/{0}/character_{1}_l";

    readonly Subject<Sprite> changeSpriteSubject = new();

    public Observable<Sprite> ChangeSpriteSubject => changeSpriteSubject;

    /// <summary>
    /// The picture comes through ChangeSpriteSubject from the load callback, so a listener must
    /// subscribe before calling this.
    /// </summary>
    public void LoadCharacterImage(IAssetManager assetManager, int characterId) =>
        assetManager.Load<Sprite>(
            string.Format(CharacterSpritePath, characterId, characterId),
            sprite =>
            {
                // When no sprite is found nothing is sent, and the view keeps the picture it had.
                if (sprite is not null)
                    changeSpriteSubject.OnNext(sprite);
            }
        );
}

[ReadOnlyViews]
public sealed partial class CharacterDetailsNameModel
{
    readonly ReactiveProperty<string> mainName = new("");
    readonly ReactiveProperty<string> subName = new("");

    /// <summary>
    /// The two names are set one after the other, so a listener to both is told of the main name
    /// while the sub name is still the old one.
    /// </summary>
    public void SetData(string main, string sub) => (mainName.Value, subName.Value) = (main, sub);
}

public sealed class CharacterDetailsNamePresenter : RectComponent
{
    readonly Label mainNameText;
    readonly Label subNameText;
    CharacterDetailsNameModel characterDetailsNameModel = null!;

    /// <summary>
    /// The sub name stands as a caption above the main name.
    /// </summary>
    public CharacterDetailsNamePresenter() =>
        Build(Column(Line(out subNameText, TextLook.Caption), Line(out mainNameText, TextLook.Title)));

    public void Initialize(CharacterDetailsNameModel model) => characterDetailsNameModel = model;

    public void Run()
    {
        // Empty names are skipped here and below: the starting value draws nothing, and a pilot
        // with no sub name leaves that label as it was.
        characterDetailsNameModel.MainName.Where(NotEmpty).Subscribe(text => mainNameText.Text = text).AddTo(this);
        characterDetailsNameModel.SubName.Where(NotEmpty).Subscribe(text => subNameText.Text = text).AddTo(this);
    }

    static bool NotEmpty(string text) => text.Length > 0;
}

/// <summary>The emblem of the pilot's organisation.</summary>
public sealed class CharacterDetailsOrganizationModel
{
    public const string OrganizationImageNameKey = "organization_{0}";

    readonly ReactiveProperty<string> organizationImageName = new("");

    public ReadOnlyReactiveProperty<string> OrganizationImageName => organizationImageName;

    /// <summary>
    /// D2 pads the number to at least two digits: 3 gives organization_03, and 12 gives
    /// organization_12.
    /// </summary>
    public void SetData(int organizationType) =>
        organizationImageName.Value = string.Format(OrganizationImageNameKey, organizationType.ToString("D2"));
}

/// <summary>The pieces that unlock a pilot, and those held.</summary>
[ReadOnlyViews]
public sealed partial class CharacterDetailsReleaseShardsModel
{
    /// <summary>
    /// Both counts start at zero, and a subscriber is sent that at once, before SetData has run.
    /// </summary>
    readonly ReactiveProperty<int> requireShards = new();
    readonly ReactiveProperty<int> hasShards = new();

    /// <summary>The piece itself is not kept: the counts are all that is shown.</summary>
    public void SetData(int shardItemId, int require, int has) =>
        (requireShards.Value, hasShards.Value) = (require, has);
}

public sealed class CharacterDetailsReleaseShardsPresenter : RectComponent
{
    readonly Label requireShardsText;
    readonly Label hasShardsText;
    CharacterDetailsReleaseShardsModel releaseShardsModel = null!;

    /// <summary>
    /// The held count comes first, then the required one: 30 held of 50 needed reads 30 / 50.
    /// </summary>
    public CharacterDetailsReleaseShardsPresenter() =>
        Build(
            Row(
                    Line(TextOf<UnitsText>("PiecesHeld"), TextLook.Caption),
                    Line(out hasShardsText, TextLook.KeyNumber),
                    Line("/", TextLook.Caption),
                    Line(out requireShardsText, TextLook.Strong)
                )
                .Gap(6)
        );

    public void Initialize(CharacterDetailsReleaseShardsModel model) => releaseShardsModel = model;

    public void Run()
    {
        // Each count updates its own label, so a change in one does not redraw the other.
        releaseShardsModel.RequireShards.Subscribe(count => requireShardsText.Text = Formats.Plain(count)).AddTo(this);
        releaseShardsModel.HasShards.Subscribe(count => hasShardsText.Text = Formats.Plain(count)).AddTo(this);
    }
}

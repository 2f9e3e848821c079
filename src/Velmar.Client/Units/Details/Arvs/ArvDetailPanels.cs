using Stowmere;
using Velmar.Battles;
using Velmar.Decks;
using Velmar.Skills;
using Velmar.Units;
using static Velmar.Units.StatusLineParam;

namespace Velmar.ArvDetails;

/// <summary>An Arv's stats as the details screen lists them.</summary>
public sealed class ArvDetailsStatusParam : IUnitStatusParam
{
    ArvDetailsStatusParam(int combatPower, int hp, int attackPower, int agility, int criticalDamageRate)
    {
        CombatPower = StatusLineParam.Create(
            GetText<UnitsText>("CombatPower"),
            combatPower,
            StatusValueType.Normal,
            false
        );
        Hp = StatusLineParam.Create(GetText<ParameterText>("Hp"), hp, StatusValueType.Normal, false);
        AttackPower = StatusLineParam.Create(
            GetText<ParameterText>("Attack"),
            attackPower,
            StatusValueType.Normal,
            false
        );
        Agility = StatusLineParam.Create(GetText<ParameterText>("Agility"), agility, StatusValueType.Normal, false);
        CriticalDamageRate = StatusLineParam.Create(
            GetText<ParameterText>("CRTDamageRate"),
            criticalDamageRate,
            StatusValueType.Percentage,
            false
        );
    }

    public StatusLineParam CombatPower { get; }

    public StatusLineParam Hp { get; }

    public StatusLineParam AttackPower { get; }

    public StatusLineParam Agility { get; }

    public StatusLineParam CriticalDamageRate { get; }

    public static ArvDetailsStatusParam Create(
        int combatPower,
        int hp,
        int attackPower,
        int agility,
        int criticalDamageRate
    ) => new(combatPower, hp, attackPower, agility, criticalDamageRate);
}

/// <summary>An Arv's stats; the combat power stands apart, on the screen's own label.</summary>
public sealed class ArvStatusPresenter() : UnitStatusLinesPresenter(withPlusButton: true)
{
    protected override IEnumerable<StatusLineParam> LinesOf(IUnitStatusParam param) =>
        param is ArvDetailsStatusParam arv ? [arv.Hp, arv.AttackPower, arv.Agility, arv.CriticalDamageRate] : [];
}

/// <summary>Which of the five kinds of weapon an Arv is weak against.</summary>
[ReadOnlyViews]
public sealed partial class ArvDetailsWeakWeaponModel
{
    readonly ReactiveProperty<bool> weakBlow = new();
    readonly ReactiveProperty<bool> weakSlash = new();
    readonly ReactiveProperty<bool> weakShoot = new();
    readonly ReactiveProperty<bool> weakBomb = new();
    readonly ReactiveProperty<bool> weakBeam = new();
    readonly ReactiveProperty<bool> hasWeakWeapon = new();

    public void SetData(bool blow, bool slash, bool shoot, bool bomb, bool beam)
    {
        (weakBlow.Value, weakSlash.Value, weakShoot.Value, weakBomb.Value, weakBeam.Value) = (
            blow,
            slash,
            shoot,
            bomb,
            beam
        );
        hasWeakWeapon.Value = blow || slash || shoot || bomb || beam;
    }
}

/// <summary>The five weapon marks, lit for a weakness and greyed otherwise, or a note that there is none.</summary>
public sealed class ArvDetailsWeakWeaponPresenter : RectComponent
{
    readonly AtlasImage blowIcon;
    readonly AtlasImage slashIcon;
    readonly AtlasImage shootIcon;
    readonly AtlasImage bombIcon;
    readonly AtlasImage beamIcon;
    readonly RectNode weaponIconRoot;
    readonly RectNode noWeakWeaponText;
    ArvDetailsWeakWeaponModel weakWeaponModel = null!;

    /// <summary>The tint of a mark of a kind the Arv is not weak against.</summary>
    public Color GrayOutColor = new(0.37f, 0.37f, 0.37f, 1);

    public ArvDetailsWeakWeaponPresenter() =>
        Build(
            // The marks on a row of their own under the caption, as large as the command icons beside them: at the
            // caption's side they had to be too small to read.
            Column(
                    Line(TextOf<UnitsText>("WeakWeapon"), TextLook.Caption),
                    Row(
                            Icon(out blowIcon, 1),
                            Icon(out slashIcon, 2),
                            Icon(out shootIcon, 3),
                            Icon(out bombIcon, 4),
                            Icon(out beamIcon, 5)
                        )
                        .Gap(Theme.Unit)
                        .As(out weaponIconRoot),
                    Line(TextOf<UnitsText>("NoWeakWeapon"), TextLook.Quiet).As(out noWeakWeaponText)
                )
                .Gap(6)
        );

    static RectNode Icon(out AtlasImage icon, int kind) =>
        AtlasSprite(out icon, $"weak_{kind}", name: $"weakWeapon{kind}")
            .SquareLargerOnTallScreens(48, share: 0.05f, most: 60);

    public void Initialize(ArvDetailsWeakWeaponModel model) => weakWeaponModel = model;

    public void Run()
    {
        (ReadOnlyReactiveProperty<bool> Flag, AtlasImage Icon)[] marks =
        [
            (weakWeaponModel.WeakBlow, blowIcon),
            (weakWeaponModel.WeakSlash, slashIcon),
            (weakWeaponModel.WeakShoot, shootIcon),
            (weakWeaponModel.WeakBomb, bombIcon),
            (weakWeaponModel.WeakBeam, beamIcon),
        ];
        foreach (var (flag, icon) in marks)
            flag.Subscribe(isWeak => SetWeakIconEnable(icon, isWeak)).AddTo(this);
        weakWeaponModel
            .HasWeakWeapon.Subscribe(has => (weaponIconRoot.IsActive, noWeakWeaponText.IsActive) = (has, !has))
            .AddTo(this);
    }

    public void SetWeakIconEnable(AtlasImage icon, bool isWeak) => icon.Color = isWeak ? Color.White : GrayOutColor;
}

/// <summary>An Arv's attribute mark and its two names.</summary>
[ReadOnlyViews]
public sealed partial class ArvNameModel
{
    public const string ArvAttributeImageName = "attribute_{0}_m";

    readonly ReactiveProperty<string> attributeTypeImageName = new("");
    readonly ReactiveProperty<string> mainName = new("");
    readonly ReactiveProperty<string> subName = new("");

    public void SetData(int attributeType, string main, string sub)
    {
        attributeTypeImageName.Value = string.Format(ArvAttributeImageName, attributeType);
        mainName.Value = main;
        subName.Value = sub;
    }
}

/// <summary>The name plate: an empty value leaves what was shown before.</summary>
public sealed class ArvNamePresenter : RectComponent
{
    readonly AtlasImage attributeTypeImage;
    readonly Label mainNameText;
    readonly Label subNameText;
    ArvNameModel arvNameModel = null!;

    public ArvNamePresenter() =>
        Build(
            Row(
                    AtlasSprite(out attributeTypeImage).Square(44),
                    Column(Line(out subNameText, TextLook.Caption), Line(out mainNameText, TextLook.Title))
                )
                .Gap(Theme.Unit)
        );

    public void Initialize(ArvNameModel model) => arvNameModel = model;

    public void Run()
    {
        arvNameModel.AttributeTypeImageName.Where(NotEmpty).Subscribe(attributeTypeImage.SetSprite).AddTo(this);
        arvNameModel.MainName.Where(NotEmpty).Subscribe(text => mainNameText.Text = text).AddTo(this);
        arvNameModel.SubName.Where(NotEmpty).Subscribe(text => subNameText.Text = text).AddTo(this);
    }

    static bool NotEmpty(string text) => !string.IsNullOrEmpty(text);
}

/// <summary>Loads an Arv's large picture.</summary>
public sealed class ArvDetailsImageModel
{
    readonly Subject<Sprite> changeSpriteSubject = new();

    public Observable<Sprite> ChangeSpriteSubject => changeSpriteSubject;

    public void LoadArvImage(IAssetManager assetManager, int assetId) =>
        assetManager.Load<Sprite>(
            ResourcePath.GetArvDetailImagePath(assetId),
            sprite =>
            {
                if (sprite is not null)
                    changeSpriteSubject.OnNext(sprite);
            }
        );
}

/// <summary>
/// One of an Arv's command buttons. The icon, which may be pressed, takes the touch itself, so its tap is the button's:
/// a button laid under it would never see one.
/// </summary>
public sealed class ArvDetailsCommandSkillButtonView : RectComponent
{
    readonly Subject<int> onClick = new();
    readonly SkillIconPresenter skillIconPresenter;
    int buttonNumber;

    public ArvDetailsCommandSkillButtonView() => Build(Box(Embed(out skillIconPresenter).Fill()));

    public Observable<int> SkillButtonView => onClick;

    /// <summary>Every tap names the number given here.</summary>
    public void Initialize(int buttonNum)
    {
        buttonNumber = buttonNum;
        Node.Touchable();
    }

    public void SetupCommandSkillIcon(SkillIconModel icon)
    {
        skillIconPresenter.ShowGradeLarger();
        skillIconPresenter.Initialize(icon);
        skillIconPresenter.Run();
        icon.OnClick.Subscribe(_ => onClick.OnNext(buttonNumber)).AddTo(this);
    }
}

/// <summary>The extra skill and the two commands of an Arv; each opens the one dialog of all three.</summary>
public sealed class ArvDetailsCommandSkillPresenter : RectComponent
{
    public enum ECommandSkillIdx
    {
        Main,
        Command1,
        Command2,
    }

    readonly RectNode mainSkillButtonRoot;
    readonly RectNode commonSkillButtonsRoot;
    readonly SkillIconBundle skillIconBundle = SpriteTables.SkillIcon;
    UnitDetailsSkillsModel unitDetailsSkillsModel = null!;
    readonly Dictionary<ECommandSkillIdx, ArvDetailsCommandSkillButtonView> skillsViewList = [];

    public ArvDetailsCommandSkillPresenter() =>
        Build(
            // The caption at the row's start and the icons at its end, as the column's other rows set theirs.
            Row(
                    Line(TextOf<UnitsText>("CommandSkills"), TextLook.Caption).Grow(),
                    // The icons' corner marks stand out past their frames: the room around keeps them off the
                    // caption and off each other.
                    Row(
                            Box().Size(Theme.SkillIconSize, Theme.SkillIconSize).As(out mainSkillButtonRoot),
                            Row().Gap(Theme.Unit * 2).As(out commonSkillButtonsRoot)
                        )
                        .Gap(Theme.Unit * 2)
                        .Padded(new Insets(6, 6, 6, 0))
                )
                .Gap(Theme.Unit)
        );

    public void Initialize(UnitDetailsSkillsModel model)
    {
        unitDetailsSkillsModel = model;
        foreach (var index in Enum.GetValues<ECommandSkillIdx>())
        {
            var button = new ArvDetailsCommandSkillButtonView();
            (index == ECommandSkillIdx.Main ? mainSkillButtonRoot : commonSkillButtonsRoot).AddChild(
                button.Node.Size(Theme.SkillIconSize, Theme.SkillIconSize)
            );
            button.Initialize(0);
            button.SkillButtonView.Subscribe(model.OpenSkillDetails).AddTo(this);
            skillsViewList[index] = button;
        }
    }

    public void Run() => unitDetailsSkillsModel.SkillViewApplySubject.Subscribe(ApplyData).AddTo(this);

    public void ApplyData(IReadOnlyDictionary<int, IOpenInfoDetailsArgs> infoArgsList)
    {
        if (!infoArgsList.TryGetValue(0, out var found) || found is not CommandSkillDetailsDialogArgs args)
            return;
        (ECommandSkillIdx Index, CommandSkillData Skill, ECommandSkillType Type)[] buttons =
        [
            (ECommandSkillIdx.Main, args.MainSkill, ECommandSkillType.SkillExtra),
            (ECommandSkillIdx.Command1, args.CommandSkill1, ECommandSkillType.SkillFirst),
            (ECommandSkillIdx.Command2, args.CommandSkill2, ECommandSkillType.SkillSecond),
        ];
        // All three open the one set of arguments, kept under 0.
        foreach (var (index, skill, type) in buttons)
            skillsViewList[index]
                .SetupCommandSkillIcon(
                    ComposedSkillIcon.Create(args.ArvId, type, skill, isEnabledPress: true, skillIconBundle)
                );
    }
}

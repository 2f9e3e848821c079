namespace Velmar.Battles;

/// <summary>What an enemy is about to do, as its preview shows it.</summary>
public enum EBattleAction
{
    Select = 0,
    NormalAttack = 1,
    AttackSingle = 2,
    AttackMultiple = 3,
    AttackAll = 4,
    BuffSingle = 5,
    BuffMultiple = 6,
    BuffAll = 7,
    DebuffSingle = 8,
    DebuffMultiple = 9,
    DebuffAll = 10,
    Dangerous = 11,
}

/// <summary>The skill-kind labels of the first and second skill buttons.</summary>
public sealed record BattleSkillButtonBundle(
    string AttackSkillText,
    string RecoverySkillText,
    string EnemyEffectSkillText
)
{
    public static readonly BattleSkillButtonBundle Default = new("Attack", "Support", "Hinder");
}

/// <summary>One mark per enemy action, for the action preview.</summary>
public sealed class BattleActionTypeBundle(IReadOnlyList<BattleActionTypeBundle.Entry> bundles)
{
    public sealed record Entry(EBattleAction BattleAction, Contour sprite);

    public static readonly BattleActionTypeBundle Default = new([
        new(EBattleAction.NormalAttack, HudGlyphs.Blade),
        new(EBattleAction.AttackSingle, HudGlyphs.Single),
        new(EBattleAction.AttackMultiple, HudGlyphs.Dice),
        new(EBattleAction.AttackAll, HudGlyphs.Every),
        new(EBattleAction.BuffSingle, Glyphs.ArrowUp),
        new(EBattleAction.BuffMultiple, Glyphs.ArrowUp),
        new(EBattleAction.BuffAll, Glyphs.ArrowUp),
        new(EBattleAction.DebuffSingle, Glyphs.ArrowDown),
        new(EBattleAction.DebuffMultiple, Glyphs.ArrowDown),
        new(EBattleAction.DebuffAll, Glyphs.ArrowDown),
        new(EBattleAction.Dangerous, Glyphs.Warning),
    ]);

    /// <summary>The first entry of the action; one that has none is an error.</summary>
    public Contour GetSprite(EBattleAction action) =>
        bundles.FirstOrDefault(entry => entry.BattleAction == action)?.sprite
        ?? throw new KeyNotFoundException($"No mark for the action {action}.");
}

/// <summary>The look of each compatibility on the command buttons and the target markers.</summary>
public sealed class BattleCompatibilityIconBundle(IReadOnlyList<BattleCompatibilityIconBundle.Data> data)
{
    public sealed record Data(
        ECombinedCompatibilityType Type,
        Contour CommandButtonIcon,
        ShapeStyle CommandButtonIconBg,
        string TargetSelectIcon,
        Color CompatibilityColor
    );

    public static readonly BattleCompatibilityIconBundle Default = new([
        new(ECombinedCompatibilityType.Normal, HudGlyphs.Single, Badge(Theme.Text), "", Theme.Text),
        new(ECombinedCompatibilityType.Weak, Glyphs.ArrowUp, Badge(Theme.Amber), "WEAK", Theme.Amber),
        new(ECombinedCompatibilityType.SuperWeak, Glyphs.ArrowUp, Badge(Theme.Red), "SUPER WEAK", Theme.Red),
        new(ECombinedCompatibilityType.Resist, Glyphs.ArrowDown, Badge(Theme.Blue), "RESIST", Theme.Blue),
    ]);

    /// <summary>The first entry of the type; one that has none is an error.</summary>
    public Data GetBundle(ECombinedCompatibilityType type) =>
        data.FirstOrDefault(entry => entry.Type == type)
        ?? throw new KeyNotFoundException($"No look for the compatibility {type}.");

    static ShapeStyle Badge(Color color) => new(Contour.Ellipse, Theme.Ink, Border: color, BorderWidth: 2);
}

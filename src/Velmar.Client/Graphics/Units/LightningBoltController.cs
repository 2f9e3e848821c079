using System.Collections;

namespace ShaderLib.Graphic;

/// <summary>One path of a bolt: two offsets from its node, along the world's axes, and how long it may wait to strike.</summary>
public sealed record LightningData(
    [field: Stored("start")] Vector3 Start,
    [field: Stored("end")] Vector3 End,
    [field: Stored("minRange")] float MinRange = 0,
    [field: Stored("maxRange")] float MaxRange = 1
)
{
    public float GetRange() => Chance.Range(MinRange, MaxRange);
}

/// <summary>Draws jagged bolts along its paths, one after another, with the line on its node.</summary>
public sealed class LightningBoltController : UnitEffect
{
    const int kGenerateCount = 8;

    readonly Random shapeChance = new(Chance.Source.Next());
    readonly List<Vector3> halves = [];
    LineRenderer? line;
    (int Rows, int Columns) sheet;
    int cell;
    int cellStep = 1;
    bool repeats;

    public List<LightningData> LightningDataArray { get; set; } = [];

    /// <summary>Each generation after the first halves every segment.</summary>
    public int Generations { get; set; } = kGenerateCount;

    /// <summary>The cells of the line's texture. They are read once, when the bolt is created.</summary>
    public int Rows { get; set; } = 20;

    /// <inheritdoc cref="Rows"/>
    public int Columns { get; set; } = 21;

    public string? ParentBoneName { get; private set; }

    /// <summary>The first bend, as a share of the path's length.</summary>
    public float Amplitude { get; init; } = 0.15f;

    /// <summary>Seconds of drawing in each pass, shared by all paths.</summary>
    public float Interval { get; set; } = 1.2f;

    /// <summary>The name of a bolt's node, by which a unit's model tells the bolt from its own pieces.</summary>
    public const string NodeName = "BoltPrefab";

    /// <summary>A bolt with the usual line, ready to be hung on a bone.</summary>
    public static Node CreateNode(params IEnumerable<LightningData> paths)
    {
        var node = new Node(NodeName);
        node.Add(
            new LineRenderer
            {
                SharedMaterial = new(Shader.Find("Velmar/Effect/Lightning")),
                Width = 0.7f,
                Color = new(1, 0.55f, 0.4f),
            }
        );
        node.Add(new LightningBoltController { LightningDataArray = [.. paths] });
        return node;
    }

    public void SetParentBoneName() => ParentBoneName = Node.Parent?.Name;

    public void RestrationInitializer(LightningBoltRestorationData saved) =>
        (Generations, Rows, Columns, ParentBoneName, LightningDataArray) = (
            saved.Generations,
            saved.Rows,
            saved.Columns,
            saved.BoneParentName,
            [.. saved.LightningDataArray.Where(path => path is not null)]
        );

    public override void Play()
    {
        if (line is null)
            return;
        repeats = true;
        ResetLineRenderer(isShown: true);
        RunEffect(Strike(), () => ResetLineRenderer(isShown: false));
    }

    /// <summary>The pass that is under way still finishes.</summary>
    public override void Stop() => repeats = false;

    public void ResetLineRenderer(bool isShown)
    {
        line?.Points.Clear();
        line?.Enabled = isShown;
    }

    protected override void OnCreate()
    {
        (line, sheet) = (Node.Get<LineRenderer>(), (Math.Max(1, Rows), Math.Max(1, Columns)));
        ResetLineRenderer(isShown: false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        line?.Overrides.Clear();
    }

    static Vector3 GetPerpendicularVector(Vector3 direction)
    {
        var (x, y, z) = (direction.X, direction.Y, direction.Z);
        var across =
            direction == Vector3.Zero ? Vector3.UnitX
            : MathF.Abs(x) >= MathF.Abs(y) && MathF.Abs(y) >= MathF.Abs(z) ? new(-(y + z) / x, 1, 1)
            : MathF.Abs(y) >= MathF.Abs(z) ? new(1, -(x + z) / y, 1)
            : new Vector3(1, 1, -(x + y) / z);
        return across.Normalized;
    }

    IEnumerator Strike()
    {
        while (repeats)
        {
            foreach (var path in LightningDataArray)
            {
                yield return Over(path.GetRange());
                var (from, to) = (path.Start + Node.Position, path.End + Node.Position);
                yield return Over(Interval / LightningDataArray.Count, _ => UpdateLineRenderer(from, to));
            }
            yield return null;
        }
    }

    /// <summary>A new shape and the next cell of the sheet, each frame of a pass, whether or not its unit is shown.</summary>
    void UpdateLineRenderer(Vector3 from, Vector3 to)
    {
        GenerateLightningBolt(line!.Points, from, to);
        UpdateMaterialAnimation(line.Overrides);
    }

    /// <summary>
    /// Bends the middle of the path aside, then the middles of its halves by half as much, and so on. Each generation is
    /// written whole, from the start of the path to its end, so a bolt of 129 points costs 129 points and not their shifts.
    /// </summary>
    void GenerateLightningBolt(List<Vector3> points, Vector3 from, Vector3 to)
    {
        points.Clear();
        if (Generations is < 0 or > kGenerateCount)
            return;
        points.AddRange(from, to);
        var reach = Vector3.Distance(from, to) * Amplitude;
        for (var generation = 1; generation < Generations; generation++, reach /= 2)
        {
            halves.Clear();
            for (var end = 1; end < points.Count; end++)
            {
                var (start, stop) = (points[end - 1], points[end]);
                halves.AddRange(start, (start + stop) / 2 + RandomVector(start, stop, reach));
            }
            halves.Add(points[^1]);
            points.Clear();
            points.AddRange(halves);
        }
    }

    Vector3 RandomVector(Vector3 start, Vector3 end, float reach)
    {
        var direction = (end - start).Normalized;
        var (length, turn) = ((shapeChance.NextSingle() + 0.1f) * reach, shapeChance.NextSingle() * 360);
        return Quaternion.AngleAxis(turn, direction).Rotate(GetPerpendicularVector(direction)) * length;
    }

    /// <summary>Shows the texture's cells one a frame, to the last and back.</summary>
    void UpdateMaterialAnimation(ShaderValues overrides)
    {
        var (row, column) = Math.DivRem(cell, sheet.Columns);
        var size = Vector2.One / new Vector2(sheet.Columns, sheet.Rows);
        overrides.Set(ARVShaderHashes.MainTex_ST, new Vector4(size, column * size.X, row * size.Y));
        var last = sheet.Rows * sheet.Columns - 1;
        if (cell + cellStep < 0 || cell + cellStep > last)
            cellStep = -cellStep;
        cell = Math.Clamp(cell + cellStep, 0, last);
    }
}

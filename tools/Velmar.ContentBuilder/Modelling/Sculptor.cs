/*
 * Turns the statements of a model script, in order, into a sculpture of bones, surfaces and
 * lighting. Run keeps one sculptor per script and looks up each line's first word: a command
 * changes the sculptor's state, and any other word goes to Make, which builds a solid, and on to
 * Add, which stores it in the open definition or deals its faces out to surfaces. Since lines take
 * effect as they are read, a paint, bone or definition must come before the line that uses it.
 */
namespace Velmar.ContentBuilder.Modelling;

/// <summary>Carries out a model script. content/models/README.md describes the language.</summary>
sealed class Sculptor
{
    static readonly (string Prefix, Matrix4x4 Matrix)[] sides = [("R_", Matrix4x4.Identity), ("L_", Solid.Mirror)];

    /// <summary>The heights that the battle reads off a unit's model, above the anchor that each is measured from.</summary>
    static readonly Dictionary<string, string> heightNames = new[] { "head", "torso", "target" }.ToDictionary(name =>
        name
    );

    /// <summary>
    /// Each read takes the next words off the line and arguments are evaluated from left to right,
    /// so the order of the arguments here is the order of words in the script.
    /// </summary>
    static readonly Dictionary<string, Action<Sculptor, Statement>> commands = new()
    {
        ["paint"] = (self, line) => self.AddPaint(line),
        ["bone"] = (self, line) => self.AddBone(line.Word(), line.Word(), line.Vector(), line),
        ["bones"] = (self, line) => self.AddBonePair(line),
        ["on"] = (self, line) => self.ChooseBones(line),
        ["mesh"] = (self, line) => self.ChooseSurface(line),
        ["set"] = (self, line) => self.SetValue(line),
        ["keyword"] = (self, line) => self.CurrentSurface(line).Keywords.Add(line.Word()),
        ["define"] = (self, line) => self.defining = line.Word(),
        ["end"] = (self, _) => self.defining = null,
        ["layer"] = (self, line) => self.layer = line.Word(),
        ["component"] = (self, line) => self.components.Add((line.Word(), self.surface?.Name)),
        // The first height of a name holds, as a paint does, so that a machine's file sets its own over its frame's.
        ["height"] = (self, line) => self.heights.TryAdd(line.OneOf(heightNames, "height"), line.Number()),
        ["light"] = (self, line) =>
            self.lighting = new(new(line.Number(), line.Number(), 0), line.Color(), line.Color(), line.Color()),
    };

    /// <summary>
    /// Make has already read the paint when these run. A "round" row of two numbers has its third
    /// filled with 0, which then takes the second's value: "2 3" becomes 2, 3, 3.
    /// </summary>
    static readonly Dictionary<string, Func<Statement, Paint, Solid>> shapes = new()
    {
        ["plate"] = (line, paint) => Shapes.Loft(paint, Shapes.Chamfered(0.26f), line.Rows(3)),
        ["block"] = (line, paint) => Shapes.Loft(paint, Shapes.Chamfered(0.08f), line.Rows(3)),
        ["bar"] = (line, paint) => Shapes.Loft(paint, Shapes.Square, line.Rows(3)),
        ["keel"] = (line, paint) => Shapes.Loft(paint, Shapes.Keel, line.Rows(3)),
        ["round"] = (line, paint) =>
            Shapes.Loft(
                paint,
                Shapes.Round(line.Count()),
                [.. line.Rows(2).Select(row => row.Z == 0 ? row with { Z = row.Y } : row)]
            ),
        ["fin"] = (line, paint) => Shapes.Fin(paint, line.Number(), line.Rows(2)),
        ["ball"] = (line, paint) => Shapes.Ball(paint, line.Count(), line.Number()),
        ["hoop"] = (line, paint) => Shapes.Hoop(paint, line.Count(), line.Number(), line.Number(), line.Number()),
    };

    readonly Dictionary<string, Paint> paints = [];
    readonly Dictionary<string, float> heights = [];
    /// <summary>
    /// Kept in script order, and a parent must exist before its child, so parents come first. The
    /// first bone also takes the faces made before any "on".
    /// </summary>
    readonly OrderedDictionary<string, Bone> bones = [];
    readonly OrderedDictionary<string, Surface> surfaces = [];
    readonly Dictionary<string, Surface> surfacesByPaint = [];
    readonly Dictionary<string, Solid> defined = [];
    readonly List<(string, string?)> components = [];
    (Bone? Bone, Matrix4x4 Matrix)[] targets = [(null, Matrix4x4.Identity)];
    Lighting? lighting;
    Surface? surface;
    /// <summary>
    /// While this is set, solids go into the definition of that name and reach no surface.
    /// </summary>
    string? defining;
    string? layer;

    Sculptor() { }

    /// <exception cref="ContentException">A line is wrong.</exception>
    public static Sculpture Run(Script script)
    {
        var sculptor = new Sculptor();
        foreach (var line in script.Statements)
        {
            var verb = line.Word();
            if (commands.TryGetValue(verb, out var command))
                command(sculptor, line);
            else
                sculptor.Add(sculptor.Make(verb, line), line);
            // Words that neither the command nor the modifiers took are a fault, so each command
            // must read all that it allows.
            line.End();
        }
        return new(
            [.. sculptor.bones.Values],
            [.. sculptor.surfaces.Values.Where(surface => surface.Faces.Count > 0)],
            sculptor.lighting
        )
        {
            Layer = sculptor.layer,
            Components = sculptor.components,
            Heights = sculptor.heights,
        };
    }

    static List<(float, Color)> Gradient(Statement line)
    {
        List<(float, Color)> stops = [];
        do stops.Add((line.Number(), line.Color()));
        while (line.Takes("/"));
        return stops;
    }

    Solid Make(string verb, Statement line)
    {
        // A local function, so that only the verbs that take a paint read a word for it; "ground"
        // reads two.
        Paint Paint() => line.OneOf(paints, "paint");

        if (shapes.TryGetValue(verb, out var shape))
        {
            var paint = Paint();
            // Glowing paint is left unshaded.
            return Modifiers.Apply(shape(line, paint), line, shades: paint.Glow == 0);
        }
        var solid = verb switch
        {
            "put" => line.OneOf(defined, "definition"),
            "dome" => Terrain.Dome(Paint(), line.Number(), Gradient(line)),
            "ground" => Terrain.Ground(Paint(), Paint(), line.Number(), line.Number(), line.Number(), line.Chance),
            "ridge" => Terrain.Ridge(Paint(), line.Number(), line.Number(), line.Number(), line.Chance),
            _ => throw line.Fault($"There is no command '{verb}'."),
        };
        // The shapes in a definition were shaded as they were made, so "put" must not shade them
        // again.
        return Modifiers.Apply(solid, line, shades: false);
    }

    void Add(Solid solid, Statement line)
    {
        if (defining is not null)
        {
            // Joined to what the name already holds, so a definition grows line by line. The
            // chosen bones play no part until it is put.
            defined[defining] = Solid.Join([defined.GetValueOrDefault(defining, new([])), solid]);
            return;
        }
        // With a pair of bones chosen, the solid is added once for each side. Faces with next to
        // no area, such as those drawn together to a line, are dropped.
        foreach (var (bone, matrix) in targets)
        foreach (var face in solid.Transformed(matrix).Faces.Where(face => face.Area.LengthSquared() > 1e-9f))
        {
            // A surface named for the paint goes before the current one, so a missing mesh is a
            // fault only for faces whose paint has none.
            var owner = surfacesByPaint.GetValueOrDefault(face.Paint.Name) ?? CurrentSurface(line);
            owner.Faces.Add((face, bone ?? bones.Values.FirstOrDefault()));
        }
    }

    Surface CurrentSurface(Statement line) => surface ?? throw line.Fault("No mesh has been named yet.");

    /// <summary>The first paint of a name holds, so that a file can recolour what it goes on to use.</summary>
    void AddPaint(Statement line)
    {
        // The options are read in this order: with "glow" written before "gloss", the gloss would
        // be left over and the line would fail.
        var paint = new Paint(line.Word(), line.Color(), line.Option("gloss", 0.5f), line.Option("glow", 0));
        paints.TryAdd(paint.Name, paint);
    }

    void AddBone(string name, string parent, Vector3 offset, Statement line)
    {
        if (parent != "-" && !bones.ContainsKey(parent))
            throw line.Fault($"There is no bone '{parent}'.");
        if (!bones.TryAdd(name, new(name, bones.GetValueOrDefault(parent), offset)))
            throw line.Fault($"There is already a bone '{name}'.");
    }

    void AddBonePair(Statement line)
    {
        var (name, parent, offset) = (line.Word(), line.Word(), line.Vector());
        // The offset is written for the right side and mirrored for the left. A parent that exists
        // under its plain name is shared by both; otherwise "Arm" means R_Arm for one and L_Arm
        // for the other.
        foreach (var (prefix, matrix) in sides)
            AddBone(
                prefix + name,
                bones.ContainsKey(parent) ? parent : prefix + parent,
                Vector3.Transform(offset, matrix),
                line
            );
    }

    void ChooseBones(Statement line)
    {
        var name = line.Word();
        // "Foot" finds R_Foot and L_Foot, the second mirrored; "L_Foot" finds only itself,
        // mirrored; "Hips" finds only itself, as it stands. The mirror comes before the move to
        // the bone, whose position is already on its own side.
        targets =
        [
            .. from side in sides
            let bone = bones.GetValueOrDefault(side.Prefix + name)
                ?? (
                    name.StartsWith("L_", StringComparison.Ordinal) == (side.Prefix == "L_")
                        ? bones.GetValueOrDefault(name)
                        : null
                )
            where bone is not null
            select (bone, side.Matrix * Matrix4x4.CreateTranslation(bone.Position)),
        ];
        if (targets.Length == 0)
            throw line.Fault($"There is no bone '{name}'.");
    }

    void ChooseSurface(Statement line)
    {
        var name = line.Word();
        // Only the first mention of a mesh reads a second word; a later one just makes it current
        // again, and repeating that word there is a fault.
        if (!surfaces.TryGetValue(name, out surface))
            surfaces[name] = surface = new(name, line.Word());
        if (line.Takes("for"))
            surfacesByPaint[line.Word()] = surface;
    }

    void SetValue(Statement line)
    {
        var (name, value) = (line.Word(), Vector4.Zero);
        // The colour is read first because one made up of digits would also pass for a number.
        // Numbers fill the value from its first part, so "1 2" gives 1, 2, 0, 0, and a fifth is
        // left over as a fault.
        if (name.EndsWith("Color", StringComparison.Ordinal))
            value = line.Color().ToVector();
        for (var index = 0; index < 4 && line.HasNumber; index++)
            value[index] = line.Number();
        CurrentSurface(line).Values[name] = value;
    }
}

using System.Globalization;

namespace Velmar.ContentBuilder.Modelling;

/// <summary>The lines of a file in <c>content/models</c>, with those of the files that it uses in their place.</summary>
sealed record Script(IReadOnlyList<Script.Line> Lines)
{
    public const string Folder = "models";

    /// <param name="path">Within the models folder. A file uses others of its own extension.</param>
    public static Script Load(Sources sources, string path) => new([.. Expand(sources, path, users: [])]);

    /// <summary>A fresh reader for each line.</summary>
    public IEnumerable<Statement> Statements => Lines.Select(line => new Statement(line));

    static IEnumerable<Line> Expand(Sources sources, string path, string[] users)
    {
        var file = sources.Read($"{Folder}/{path}");
        foreach (var (index, text) in file.Text.Split('\n').Index())
        {
            var line = new Line($"{file.Location}:{index + 1}", text.Split('#')[0].Trim());
            var statement = new Statement(line);
            if (statement.Takes("use"))
            {
                var used = statement.Word() + file.Extension;
                if (users.Contains(used) || !File.Exists(Path.Combine(sources.Folder, Folder, used)))
                    throw statement.Fault($"'{used}' is missing, or uses this file in turn.");
                foreach (var inner in Expand(sources, used, [.. users, path]))
                    yield return inner;
            }
            else if (statement.HasMore)
                yield return line;
        }
    }

    /// <summary>A line without its comment, and where it is.</summary>
    public sealed record Line(string Location, string Text);
}

/// <summary>Reads one line of a script word by word, and reports what is wrong with it at its place.</summary>
sealed class Statement(Script.Line line)
{
    readonly Queue<string> words = new(line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public bool HasMore => words.Count > 0;

    public bool HasNumber => words.TryPeek(out var word) && float.TryParse(word, CultureInfo.InvariantCulture, out _);

    /// <summary>Seeded by the line's words, so that an edit elsewhere moves nothing that this line scatters.</summary>
    public Random Chance =>
        field ??= new(words.Aggregate(line.Text.Length, (seed, word) => seed * 31 + word.Sum(letter => letter)));

    /// <summary>Reads the next word if it is this one.</summary>
    public bool Takes(string word) => words.TryPeek(out var next) && next == word && words.TryDequeue(out _);

    public string Word() => HasMore ? words.Dequeue() : throw Fault("The line ends too soon.");

    public float Number() =>
        HasNumber ? float.Parse(Word(), CultureInfo.InvariantCulture) : throw Fault($"'{Word()}' is no number.");

    public int Count() =>
        Number() is >= 1 and <= 1000 and var count ? (int)count : throw Fault("A count runs from 1 to 1000.");

    /// <summary>The number after a word that may be left out.</summary>
    public float Option(string word, float otherwise) => Takes(word) ? Number() : otherwise;

    public Vector3 Vector() => new(Number(), Number(), Number());

    public Color Color()
    {
        var word = Word();
        return Engine.Color.TryParse($"#{word}", out var color) ? color : throw Fault($"'{word}' is no colour.");
    }

    /// <summary>The entry that the next word names.</summary>
    public T OneOf<T>(IReadOnlyDictionary<string, T> known, string kind)
    {
        var word = Word();
        return known.TryGetValue(word, out var entry) ? entry : throw Fault($"There is no {kind} '{word}'.");
    }

    /// <summary>Two or more rows of numbers between slashes. Each has the least count, and is filled up to four with 0.</summary>
    public Vector4[] Rows(int least)
    {
        List<Vector4> rows = [];
        do
        {
            var row = Vector4.Zero;
            for (var index = 0; index < least || (index < 4 && HasNumber); index++)
                row[index] = Number();
            rows.Add(row);
        } while (Takes("/"));
        return rows.Count >= 2 ? [.. rows] : throw Fault("A shape takes at least two rows of numbers.");
    }

    public void End()
    {
        if (HasMore)
            throw Fault($"'{Word()}' means nothing here.");
    }

    public ContentException Fault(string problem) => new([new(line.Location, problem)]);
}

/*
 * Drives a diagram with generated data. OnStart adds the first line, and each fixed update
 * advances the clock and feeds one point to every line in the list.
 */
namespace FPA;

/// <summary>Fills a diagram with sine curves, one point a fixed step, each line one radian ahead of the one before.</summary>
public sealed class DrawLine : RectComponent
{
    public DataDiagram? dataDiagram;
    readonly List<RectNode> lineList = [];
    float time;
    float h;

    public IReadOnlyList<RectNode> Lines => lineList;

    protected override void OnStart()
    {
        if (dataDiagram is null)
            return;
        dataDiagram.PreDestroyLineEvent += (_, e) =>
        {
            // Later lines move down one index, and so lose one radian of phase in ContinueInput.
            if (e.line is not null)
                lineList.Remove(e.line);
        };
        AddALine();
    }

    public void AddALine()
    {
        if (dataDiagram is null)
            return;
        h += 0.1f;
        var color = FromHsv(h > 1 ? h - 1 : h, 0.8f, 0.8f);
        var line = dataDiagram.AddLine(color.ToString());
        dataDiagram.SetLineColor(line, color);
        if (line is not null)
            lineList.Add(line);
    }

    protected override void OnFixedUpdate() => Step(Time.FixedDelta);

    void Step(float delta)
    {
        time += delta;
        ContinueInput(time);
    }

    static Color FromHsv(float hue, float saturation, float value)
    {
        // Hue 0.1 gives sector 0.6, so k is 0, f is 0.6 and the colour is (0.8, 0.544, 0.16). The
        // remainder by 6 keeps k in range for hues of 1 and above.
        var sector = hue * 6;
        var k = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var (p, q, t) = (value * (1 - saturation), value * (1 - f * saturation), value * (1 - (1 - f) * saturation));
        return k switch
        {
            0 => new(value, t, p),
            1 => new(q, value, p),
            2 => new(p, value, t),
            3 => new(p, q, value),
            4 => new(t, p, value),
            _ => new(value, p, q),
        };
    }

    public void ContinueInput(float f)
    {
        // The sine is lifted and doubled, so heights run from 0 to 4.
        for (var k = 0; k < lineList.Count; k++)
            dataDiagram?.InputPoint(lineList[k], new(0.1f, (MathF.Sin(f + k) + 1) * 2));
    }
}

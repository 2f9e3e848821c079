namespace Velmar.ContentBuilder.Pilots;

/// <summary>An expression, under the number that scripts and animations know it by.</summary>
/// <param name="Lids">How far the eyes are open; at 0 they are shut in a smile.</param>
/// <param name="Frown">Above 0 the brows are drawn down to the nose, below 0 they rise there.</param>
/// <param name="Smile">Below 0 the corners of the mouth fall.</param>
/// <param name="Gape">How far the mouth is open at rest.</param>
sealed record Face(int Number, float Lids, float Frown, float Smile, float Gape = 0)
{
    public static readonly Face Calm = new(101, Lids: 1, Frown: 0, Smile: 0.25f);
    public static readonly Face Smiling = new(102, Lids: 0.9f, Frown: -0.2f, Smile: 1);
    public static readonly Face Angry = new(103, Lids: 0.9f, Frown: 1.2f, Smile: -0.7f, Gape: 0.35f);
    public static readonly Face Sad = new(104, Lids: 0.75f, Frown: -1, Smile: -0.6f);
    public static readonly Face Delighted = new(105, Lids: 0, Frown: -0.35f, Smile: 1.2f, Gape: 0.7f);
    public static readonly Face Startled = new(106, Lids: 1.3f, Frown: -0.4f, Smile: -0.2f, Gape: 0.6f);
    public static readonly Face Resolute = new(107, Lids: 0.85f, Frown: 0.75f, Smile: -0.15f);
    public static readonly Face Wry = new(108, Lids: 0.62f, Frown: 0.35f, Smile: 0.7f);

    public static readonly Face[] All = [Calm, Smiling, Angry, Sad, Delighted, Startled, Resolute, Wry];
}

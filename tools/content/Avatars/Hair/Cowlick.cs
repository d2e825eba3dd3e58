namespace Velto.Content.Avatars;

/// <summary>A tuft that stands up from the head and bobs on a spring of its own.</summary>
internal static class Cowlick
{
    private static readonly Curve Girth = Curve.Even(0.4f, 0.85f, 1, 0.7f, 0.02f);

    public static void Add(Hairdo hair, Spline path, float width)
    {
        SpringChain spring = hair.AddSpring(path.At, 0.05f, 1, new Swing(Stiffness: 1.6f, Gravity: 0));
        var strand = new Strand(path.At, _ => new Vector3(0, 0.15f, 1), t => width * Girth[t]) { Segments = 12, Bulge = 0.9f };
        hair.AddStrand(strand, t => 50 + 25 * t, t => Skin.Mix("Head", spring.Joints.First().Name, Curve.Step(0, 0.5f, t)));
    }
}

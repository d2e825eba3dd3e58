using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>The body from the neck down in one piece, in painted underclothes. An outfit removes what it covers.</summary>
internal static class BareBody
{
    private static readonly SKColor Underclothes = 0xFF565B78;

    public static Surface Build(Figure figure, SkinTone tone)
    {
        void Front(Sketch sketch)
        {
            PaintBothSides(sketch, figure, tone);
            float collarBone = figure.Spine.Neck.Y - 20;
            sketch.Line($"M11 {collarBone} Q24 {collarBone + 6} 52 {collarBone + 7}", tone.Shadow, 2.2f, 1.1f);
            sketch.Fill(Sketch.Oval(figure.Leg.Knee.X, figure.Leg.Knee.Y + 10, 20, 24), tone.Flush.WithAlpha(55), 12);
        }

        var pattern = new Pattern(figure.Arm.Wrist.X + 190, -20, figure.Spine.Head.Y + 50);
        byte[] picture = pattern.Paint((512, 1024), tone.Lit, Front, sketch => PaintBothSides(sketch, figure, tone));
        return new FigureCage(figure)
            .Torso(figure.Neck)
            .Arms(figure.Shoulders, figure.Arms, hands: true)
            .Torso(figure.Torso)
            .Legs(figure.Legs)
            .Finish(tone.Material("BodySkin", picture), pattern);
    }

    private static void PaintBothSides(Sketch sketch, Figure figure, SkinTone tone)
    {
        float head = figure.Spine.Head.Y, armpit = figure.Shoulders[^1].Y;
        sketch.Fill(Sketch.Box(-10, figure.Leg.Hip.Y - 130, 190, armpit), Underclothes);
        sketch.Fill(Sketch.Oval(0, armpit - 30, figure.Arm.Shoulder.X, 60), Underclothes);

        // The head throws no shadow of its own, and without one the chin would melt into the neck.
        sketch.Fill($"M-10 {head - 62} Q20 {head - 60} 45 {head - 30} V{head + 60} H-10Z", tone.Shadow, 1.2f);
        sketch.Fill(Sketch.Oval(figure.Arm.Wrist.X + 150 * figure.HandSize, figure.Arm.Wrist.Y, 28, 40), tone.Flush.WithAlpha(70), 10);
    }
}

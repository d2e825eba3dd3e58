/*
 * Builds the stage as a tree of primitive pieces under one SceneObject and saves it as a GLB
 * package. Make sets up a headless host, places the pieces through Put, registers the component
 * kinds for packages, lets Direct and StageCameras add their parts, and writes the file last,
 * while the host is still alive. Painted turns the two drawing methods into textures for floor and
 * screen.
 */
using Velto.Drive;
using Velto.Vrm;

namespace Velto.Content.Stage;

/// <summary>Builds a small concert stage round the origin, open towards +z: a round floor, a screen, light pillars and speakers.</summary>
internal sealed class DanceStageMaker : IContentMaker
{
    private const float ScreenZ = -3.2f;

    /// <summary>
    /// Also fixes the number of pillars per side. Index 0 colours the back light and index 1 the
    /// speaker rims, so the order counts.
    /// </summary>
    private static readonly Color[] Glows = [Color.Hex(0xFF6FC0), Color.Hex(0x5FE0FF), Color.Hex(0xB08CFF)];

    public void Make(ContentFolder folder)
    {
        using var host = new HeadlessHost();
        var stage = new SceneObject(StageNames.DanceStage);
        Material dark = new(Shader.Standard) { Name = "Casing", Color = Color.Hex(0x3A3470) };
        Material[] lamps = Array.ConvertAll(Glows, Lamp);

        Put(stage, "Hall", Primitives.Sphere, Hall(), Vector3.Zero, new Vector3(80));
        Put(stage, "Floor", Primitives.Quad, Painted("Floor", 1024, 1024, PaintFloor), Vector3.Zero, new Vector3(9, 9, 1),
            new Vector3(90, 0, 0));
        // 6.4 by 3.6 has the 16:9 shape of the 1024 by 576 texture, and a centre at 1.8 stands the
        // lower edge on the floor. Half a turn faces it to +z.
        Put(stage, "Screen", Primitives.Quad, Painted("Screen", 1024, 576, PaintScreen), new(0, 1.8f, ScreenZ), new(6.4f, 3.6f, 1),
            new(0, 180, 0));
        Put(stage, "Truss", Primitives.Cube, dark, new(0, 3.7f, ScreenZ), new(6.9f, 0.2f, 0.3f));
        foreach (int side in (int[])[-1, 1])
        {
            // Posts reach from 3.21 to 3.45 on their side: just outside the screen's edge at 3.2
            // and flush with the truss's end.
            Put(stage, "Post", Primitives.Cube, dark, new(side * 3.33f, 1.8f, ScreenZ), new(0.24f, 3.6f, 0.3f));
            Speaker(stage, new Vector3(side * 2.1f, 0, -1.2f), dark, lamps[1]);
            for (int i = 0; i < lamps.Length; i++)
            {
                // Pillars grow outwards, 1.2, 1.8 and 2.4 tall, and stand further forward too. A
                // cube is placed by its centre, hence the lift by half the height.
                float height = 1.2f + 0.6f * i;
                var foot = new Vector3(side * (1.3f + 0.7f * i), 0, -2.7f + 0.25f * i);
                Put(stage, "Pillar", Primitives.Cube, lamps[i], foot + Vector3.Up * height / 2, new(0.06f, height, 0.06f));
                Put(stage, "Globe", Primitives.Sphere, lamps[i], foot + Vector3.Up * (height + 0.14f), new Vector3(0.16f));
                Put(stage, "Socket", Primitives.Cube, dark, foot + Vector3.Up * 0.06f, new(0.22f, 0.12f, 0.22f));
            }
        }

        StageDirector.RegisterForPackages();
        Direct(stage);
        StageCameraKinds.RegisterForPackages();
        StageCameras.AddTo(stage);
        PackageWriter.Save(folder.Served($"stages/{stage.Name}.glb"), stage);
    }

    private static void Direct(SceneObject stage)
    {
        StageDirector director = stage.Add<StageDirector>();
        director.StageName = stage.Name;

        Light backLight = new SceneObject("BackLight", stage.Transform).Add<Light>();
        (backLight.Color, backLight.Intensity, backLight.Transform.Rotation) = (Glows[0], 0.3f, Quaternion.Euler(35, 20, 0));
        director.Lights.Add(backLight);
        foreach (float x in (float[])[0, -4, 4])
        {
            // The count is read before the point is added, so the numbers start at 1 with the
            // middle view.
            Transform point = new SceneObject($"CameraPoint{director.CameraPoints.Count + 1}", stage.Transform).Transform;
            point.Position = new Vector3(x, 1.5f, 9);
            point.Rotation = Quaternion.LookRotation(Vector3.Up - point.Position);
            director.CameraPoints.Add(point);
        }
    }

    private static void Speaker(SceneObject stage, Vector3 foot, Material casing, Material rim)
    {
        Put(stage, "Speaker", Primitives.Cube, casing, foot + Vector3.Up * 0.45f, new(0.52f, 0.9f, 0.4f));
        foreach ((float height, float size) in (ReadOnlySpan<(float, float)>)[(0.28f, 0.38f), (0.68f, 0.24f)])
        {
            // The rim is a flattened sphere on the cabinet's front face, 0.2 from its centre; the
            // cone sits 0.01 further out and is 0.04 smaller, leaving a ring 0.02 wide.
            Put(stage, "Rim", Primitives.Sphere, rim, foot + new Vector3(0, height, 0.2f), new(size, size, 0.01f));
            Put(stage, "Cone", Primitives.Sphere, casing, foot + new Vector3(0, height, 0.21f), new(size - 0.04f, size - 0.04f, 0.06f));
        }
    }

    private static void Put(
        SceneObject stage, string name, Mesh mesh, Material material, Vector3 place, Vector3 size, Vector3 degrees = default)
    {
        SceneObject piece = Primitives.Create(mesh, material);
        // Appending the number of children already there keeps repeated names such as Pillar
        // apart; it is taken before SetParent adds this piece.
        piece.Name = $"{name}{stage.Transform.Children.Count}";
        piece.Transform.SetParent(stage.Transform);
        (piece.Transform.Position, piece.Transform.LocalScale) = (place, size);
        piece.Transform.Rotation = Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);
    }

    // Bright enough to bloom.
    private static Material Lamp(Color colour)
    {
        var material = new Material(Shader.Standard) { Name = "Lamp", Color = Color.Black };
        // Scaling the colour scales its alpha as well, so A is set back to 1.
        material.SetColor(MaterialKeys.EmissionColor, (colour * 1.7f) with { A = 1 });
        return material;
    }

    private static Material Hall()
    {
        var material = new Material(Shader.Unlit) { Name = "Hall", Color = Color.Hex(0x141038) };
        material.SetInt(MaterialKeys.CullMode, 1);
        return material;
    }

    private static Material Painted(string name, int width, int height, Action<Easel> paint)
    {
        using var easel = new Easel(width, height);
        paint(easel);
        return new Material(Shader.Unlit) { Name = name, MainTexture = easel.ToTexture() };
    }

    private static void PaintFloor(Easel easel)
    {
        // The gradient ends at radius 500 in the hall's own colour, 0x141038, which makes the
        // square quad look round.
        easel.Wash(Ink.Around(512, 512, 500, 0xB89CF0, 0x5A40B0, 0x30237A, 0x141038));
        foreach ((int radius, int ink) in (ReadOnlySpan<(int, int)>)[(130, 0xFF6FC0), (230, 0x5FE0FF), (340, 0xB08CFF)])
        {
            easel.Neon($"M{512 - radius} 512 a{radius} {radius} 0 1 0 {2 * radius} 0 a{radius} {radius} 0 1 0 {-2 * radius} 0", ink, 5);
        }

        easel.At(512, 512, 110, 0, () => easel.Fill(Motifs.Star, Ink.White.Faded(0.3f)));
    }

    private static void PaintScreen(Easel easel)
    {
        easel.Wash(Ink.Down(0, 576, 0x1C1660, 0x4A2A9A, 0xA84CB8));
        // Nine beams, 115 apart, tilted 7 degrees more per step. In C# a negative odd number
        // leaves remainder -1, so testing for 0 keeps the colours alternating on both sides.
        for (int ray = -4; ray <= 4; ray++)
        {
            Ink ink = ray % 2 == 0 ? 0x5FE0FF : 0xFF6FC0;
            easel.At(512 + ray * 115, -10, 1, ray * 7, () =>
                easel.Fill("M-6 0 H6 L70 600 H-70Z", Ink.Down(0, 600, ink.Faded(0.7f), ink.Faded(0)).Light, 7));
        }

        easel.Glow(512, 350, 300, Ink.Of(0xFFC0F0, 0.6f));
        easel.At(512, 345, 190, 0, () => easel.Neon(Motifs.Star, 0xFFD98A, 0.025f));
        easel.Bokeh(new Rect(0, 0, 1024, 576), 130, 13, 0.6f, 0xFF9CD8, 0x9FE8FF, 0xFFE9A0);
    }
}

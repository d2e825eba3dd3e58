namespace Velto.Content.Avatars;

/// <summary>The skin of the head: a grid with blocks cut out for the eyes and the mouth, each filled by loops round its opening.</summary>
internal sealed class FaceSkin
{
    /// <summary>Points on each lid and on each lip. The blocks are sized to have twice as many round their edge.</summary>
    public const int LidSegments = 16;
    public const int LipSegments = 20;

    private static readonly float[] LeftAngles = [0, 2.2f, 5, 8.5f, 13, 19, 26, 33, 40, 47, 54, 62, 70, 79, 90, 106, 128, 154, 180];
    private static readonly float[] Angles = [.. LeftAngles.Skip(1).Reverse().Select(angle => -angle), .. LeftAngles];
    private static readonly float[] Heights =
        [-26, -24.8f, -22, -18, -12, -4, 4, 11, 17, 22, 26, 29, 34, 41, 49, 58, 68, 78, 88, 104, 122, 145, 170, 186, 193];

    private static readonly int Middle = LeftAngles.Length - 1;
    private static readonly Block EyeBlock = new(3, 12, 11, 18);
    private static readonly Block MouthBlock = new(-7, 7, 3, 9);

    private readonly FaceLayout _layout;
    private readonly Surface _surface;

    private FaceSkin(FaceLayout layout, ToonMaterial material) => (_layout, _surface) = (layout, new Surface(material));

    public static Surface Build(FaceLayout layout, ToonMaterial material)
    {
        var skin = new FaceSkin(layout, material);
        var resting = new FaceLayout(layout.Design, FacePose.Rest);
        skin.AddGrid();
        skin.AddOpening(MouthBlock.Edge(startRow: 6), Side.Left, layout.RoundMouth, layout.RoundMouth);
        foreach (Side side in Side.Both)
        {
            skin.AddOpening(EyeBlock.Edge(startRow: 14), side, t => layout.RoundEye(side, t), t => resting.RoundEye(side, t));
        }

        return skin._surface.Append(Ears(material));
    }

    private static int Index(int column, int row) => row * Angles.Length + Middle + column;

    private void AddGrid()
    {
        foreach (float y in Heights)
        {
            foreach (float angle in Angles)
            {
                // Behind the cheeks the texture goes on outwards into its margin, which is painted as shadow.
                float beyond = Math.Sign(angle) * Math.Clamp((Math.Abs(angle) - 90) * 0.3f, 0, 12);
                Add(_layout.Head.At(angle, y), _layout.Head.At(Math.Clamp(angle, -90, 90), y).X + beyond);
            }
        }

        for (int row = 0; row < Heights.Length - 1; row++)
        {
            for (int column = 0; column < Middle; column++)
            {
                if (!EyeBlock.Holds(column, row) && !MouthBlock.Holds(column, row))
                {
                    _surface.AddQuad(Index(column, row), Index(column + 1, row), Index(column + 1, row + 1), Index(column, row + 1));
                    _surface.AddQuad(Index(-column, row), Index(-column, row + 1), Index(-column - 1, row + 1), Index(-column - 1, row));
                }
            }
        }
    }

    /// <summary>The outer loops follow <paramref name="surround"/>, so that a blink need not drag the painted cheek along.</summary>
    private void AddOpening(List<(int Column, int Row)> edge, Side side, Func<float, Vector2> opening, Func<float, Vector2> surround)
    {
        int[] border = [.. edge.Select(cell => Index(cell.Column * (int)side.Sign, cell.Row))];
        int[] outer = border;
        foreach ((float inwards, float follows) in new[] { (0.45f, 0f), (0.78f, 0.35f), (1f, 1f) })
        {
            int[] inner = [.. border.Select((corner, i) =>
            {
                float t = i / (float)border.Length;
                Vector2 goal = Vector2.Lerp(surround(t), opening(t), follows);
                Vector2 point = Vector2.Lerp(_surface.Vertices[corner].Position.AsVector2(), goal, inwards);
                return Add(_layout.Head.OnFace(point), point.X);
            })];
            for (int i = 0; i < border.Length; i++)
            {
                int next = (i + 1) % border.Length;
                (int second, int fourth) = side == Side.Left ? (inner[i], outer[next]) : (outer[next], inner[i]);
                _surface.AddQuad(outer[i], second, inner[next], fourth);
            }

            outer = inner;
        }
    }

    private int Add(Vector3 point, float textureX) =>
        _surface.Add(new Vertex(point, HeadForm.SoftNormal(point), FacePaint.SkinArea.Uv(textureX, point.Y), "Head"));

    /// <summary>Flattened shells that stand off the head at their back edge.</summary>
    private static Surface Ears(ToonMaterial material) => new Surface(material).AddGrid(10, 5, (around, through) =>
    {
        Vector3 backwards = Vector3.Normalize(new(0.55f, 0, -0.85f)), outwards = Vector3.Normalize(new(0.85f, 0, 0.55f));
        Vector2 profile = Oval.At(through * 180, 3), rim = Oval.At(around * 360) * profile.X;
        Vector3 offset = backwards * (rim.X * 12 + rim.Y * 3) + new Vector3(rim.Y * 2, rim.Y * 18, 0) + outwards * profile.Y * 3;
        Vector2 painted = FacePaint.Ear + (profile.Y > 0 ? rim : Oval.At(around * 360)) * FacePaint.EarRadius;
        return new Vertex(new Vector3(78, 44, -2) + offset, offset, FacePaint.SkinArea.Uv(painted.X, painted.Y), "Head");
    }).SmoothNormals().AddMirrorImage();

    /// <summary>A rectangle of the grid, by the columns and rows of its edges. Column 0 is the middle of the face.</summary>
    private sealed record Block(int First, int Last, int Bottom, int Top)
    {
        public bool Holds(int column, int row) => column >= First && column < Last && row >= Bottom && row < Top;

        /// <summary>The grid points round the edge: up from a row of the first column, along the top and back below.</summary>
        public List<(int Column, int Row)> Edge(int startRow)
        {
            List<(int Column, int Row)> edge = [];
            (int column, int row) = (First, startRow);
            do
            {
                edge.Add((column, row));
                (column, row) = column == First && row < Top ? (column, row + 1)
                    : row == Top && column < Last ? (column + 1, row)
                    : column == Last && row > Bottom ? (column, row - 1)
                    : (column - 1, row);
            }
            while ((column, row) != edge[0]);
            return edge;
        }
    }
}

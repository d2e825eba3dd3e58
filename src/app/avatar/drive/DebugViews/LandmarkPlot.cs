/*
 * Draws a body pose through PointPlot, which OnCreate sets up with one sphere per landmark and
 * lines for the trunk, arms, legs and feet. PlotLandmarks moves the points first and then
 * recolours each sphere, using visibility as alpha. That fading needs the blended material made by
 * TransparentMaterial.
 */
namespace Velto.Drive;

/// <summary>Draws the tracked body beside the avatar; the less visible a point is, the fainter its sphere.</summary>
public sealed class LandmarkPlot : PointPlot
{
    private static readonly Color[] ColoursByParity = [Color.Red, Color.FromBytes(255, 235, 4)];

    private static readonly PlotLine[] Lines =
    [
        new([11, 12, 24, 23], IsClosed: true),
        Tapered(11, 13, 15, 19, 17, 15), Tapered(12, 14, 16, 20, 18, 16),
        Tapered(23, 25, 27), Tapered(24, 26, 28),
        Tapered(27, 29, 31), Tapered(28, 30, 32),
    ];

    public enum RenderingMode
    {
        Opaque,
        Cutout,
        Fade,
        Transparent,
    }

    public static void SetMaterialRenderingMode(Material material, RenderingMode mode)
    {
        if (!Enum.IsDefined(mode))
        {
            return;
        }

        bool blends = mode is RenderingMode.Fade or RenderingMode.Transparent;
        // Fade weights the colour by alpha here, while Transparent uses One because its
        // premultiply keyword has the shader do that.
        material.SetInt(MaterialKeys.SourceBlend, (int)(mode == RenderingMode.Fade ? BlendFactor.SourceAlpha : BlendFactor.One));
        material.SetInt(MaterialKeys.DestinationBlend, (int)(blends ? BlendFactor.OneMinusSourceAlpha : BlendFactor.Zero));
        // Blended surfaces leave depth unwritten, so that they do not hide what is drawn behind
        // them later.
        material.SetInt(MaterialKeys.DepthWrite, blends ? 0 : 1);
        material.SetKeyword(MaterialKeys.AlphaTest, mode == RenderingMode.Cutout);
        material.SetKeyword(MaterialKeys.AlphaBlend, mode == RenderingMode.Fade);
        material.SetKeyword(MaterialKeys.AlphaPremultiply, mode == RenderingMode.Transparent);
        material.RenderQueue = blends ? RenderQueue.Transparent : mode == RenderingMode.Cutout ? RenderQueue.Cutout : RenderQueue.Automatic;
    }

    public void PlotLandmarks(VeltoDriveData data)
    {
        if (data.pose is not { Landmarks: { Count: >= VeltoDriveData.Pose.BlockSize } points })
        {
            return;
        }

        // Eyes and hand points would only clutter the picture.
        Plot(points, hidden: [2, 5, 17, 18, 19, 20, 21, 22]);
        // Hiding affects spheres only: the arm lines still run through points 17 to 20.
        for (int i = 0; i < Spheres.Length; i++)
        {
            // Setting a shared material is enough because Build called the factory once per
            // sphere; a common material would give them all the last point's alpha.
            Spheres[i].Get<Renderer>()!.SharedMaterial!.Color = ColoursByParity[i % 2] with { A = points[i].visibility };
        }
    }

    protected override void OnCreate() => Build(VeltoDriveData.Pose.BlockSize, TransparentMaterial, "body_", Lines);

    private static PlotLine Tapered(params int[] points) => new(points, StartWidth: 0.02f, EndWidth: 0.005f);

    private static Material TransparentMaterial()
    {
        var material = new Material(Shader.Standard);
        SetMaterialRenderingMode(material, RenderingMode.Transparent);
        return material;
    }
}

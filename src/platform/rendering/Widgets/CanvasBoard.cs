namespace Velto.Rendering;

/// <summary>
/// Shows a canvas in the world, such as a counter over a pet, as a flat mesh of the canvas's size with the widgets on it.
/// </summary>
internal sealed class CanvasBoard : Component
{
    private const float LongestSide = 512;

    [NotCloned]
    private readonly WidgetLayer _layer = new();

    private MeshRenderer? _board;

    /// <summary>Paints the boards of the world canvases that belong to no single camera.</summary>
    public static void UpdateAll()
    {
        foreach (Canvas canvas in World.Current.Components<Canvas>().Where(each => each is { Mode: CanvasMode.World, Camera: null }))
        {
            canvas.Owner.GetOrAdd<CanvasBoard>().Update(canvas);
        }
    }

    protected override void OnDestroy() => _layer.Dispose();

    private void Update(Canvas canvas)
    {
        _board ??= NewBoard();
        Rect area = Owner.Rect.Area;
        PaintList? widgets = canvas.IsRunning && area is { Width: > 0, Height: > 0 } ? canvas.DrawInOwnSpace(1) : null;
        _board.Enabled = widgets is { Items.Count: > 0 };
        if (!_board.Enabled)
        {
            return;
        }

        (_board.Transform.LocalPosition, _board.Transform.LocalScale) = (new Vector3(area.Center, 0), new Vector3(area.Size, 1));
        Vector2 pixels = Vector2.Max(Vector2.One, area.Size * LongestSide / Math.Max(area.Width, area.Height));
        if (_layer.Update(widgets!, area, (int)pixels.X, (int)pixels.Y).Count > 0)
        {
            Texture2D picture = Texture2D.Solid(Color.Clear, _layer.Width, _layer.Height);
            picture.Wrap = TextureWrap.Clamp;
            _layer.BlendOver(picture);
            _board.Material.MainTexture?.Destroy();
            _board.Material.MainTexture = picture;
        }
    }

    private MeshRenderer NewBoard()
    {
        var material = new Material(Shader.Unlit) { RenderQueue = RenderQueue.Transparent };
        material.SetInt(MaterialKeys.AlphaMode, 2);
        material.SetInt(MaterialKeys.CullMode, 0);
        SceneObject board = Primitives.Create(Primitives.Quad, material);
        board.Layer = Owner.Layer;
        board.Transform.SetParent(Transform, keepWorldPlace: false);
        return board.Get<MeshRenderer>()!;
    }
}

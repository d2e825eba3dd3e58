namespace Velto.Vrm;

/// <summary>The mirror between a file's right-handed axes and the engine's left-handed ones. It is its own inverse.</summary>
internal readonly record struct ModelAxes(Vector3 Mirror)
{
    /// <summary>For models that face +z in the file, as glTF and VRM 1.0 have it.</summary>
    public static ModelAxes Standard => new(new Vector3(-1, 1, 1));

    /// <summary>For VRM 0.x, whose models face -z.</summary>
    public static ModelAxes FacingAway => new(new Vector3(1, 1, -1));

    public Vector3 Convert(Vector3 vector) => vector * Mirror;

    /// <summary>A mirror reflects the axis and reverses the sense of the turn.</summary>
    public Quaternion Convert(Quaternion rotation) => new(-new Vector3(rotation.X, rotation.Y, rotation.Z) * Mirror, rotation.W);

    public Matrix4x4 Convert(Matrix4x4 matrix) => Matrix4x4.CreateScale(Mirror) * matrix * Matrix4x4.CreateScale(Mirror);

    /// <summary>In a file v runs down the picture; in the engine it runs up.</summary>
    public static Vector2 FlipUv(Vector2 uv) => new(uv.X, 1 - uv.Y);

    /// <summary>The texture transform that means the same on flipped coordinates.</summary>
    public static Matrix3x2 FlipUv(Matrix3x2 transform)
    {
        var flip = new Matrix3x2(1, 0, 0, -1, 0, 1);
        return flip * transform * flip;
    }
}

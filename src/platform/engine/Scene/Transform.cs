namespace Velto.Engine;

/// <summary>Where a scene object is in space and in the tree. World values are worked out when asked for, and kept until something moves.</summary>
public sealed partial class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _rotation = Quaternion.Identity;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _stale;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public string Name => Owner.Name;

    public bool IsAlive => Owner.IsAlive;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    /// <summary>Normalised when set.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // A rotation that is not a number would blank every mesh skinned to this bone.
            if (value.AllFinite)
            {
                _localRotation = value.Normalized;
                MarkStale();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Refreshed()._localToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed()._rotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along this object's own axes in the world; a skew is lost.</summary>
    public Vector3 WorldScale => new(
        Vector3.Dot(TransformVector(Vector3.UnitX), Right),
        Vector3.Dot(TransformVector(Vector3.UnitY), Up),
        Vector3.Dot(TransformVector(Vector3.UnitZ), Forward));

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>For row vectors, as everywhere in System.Numerics.</summary>
    public Matrix4x4 LocalToWorld => Refreshed()._localToWorld;

    /// <summary>All zeros for an object that is scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : default;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => InverseTransformVector(point - Position);

    /// <summary>Turns and scales, but does not move.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    /// <summary>Only turns.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformDirection(Vector3 direction) => Rotation.Inverted * direction;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        if (target != Position)
        {
            Rotation = Quaternion.LookRotation(target - Position, up);
        }
    }

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Quaternion.Euler(eulerAngles);

    /// <summary>Swings about a line in the world.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.AngleAxis(degrees, axis);
        SetPositionAndRotation(point + (turn * (Position - point)), turn * Rotation);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private void Change(ref Vector3 field, Vector3 value)
    {
        if (value.AllFinite && value != field)
        {
            field = value;
            MarkStale();
        }
    }

    // A stale transform has only stale descendants, so the walk can stop at one.
    private void MarkStale()
    {
        if (!_stale)
        {
            _stale = true;
            foreach (Transform child in _children)
            {
                child.MarkStale();
            }
        }
    }

    private Transform Refreshed()
    {
        if (_stale)
        {
            Matrix4x4 local = Matrix4x4.CreateFromQuaternion(_localRotation);
            local.X *= _localScale.X;
            local.Y *= _localScale.Y;
            local.Z *= _localScale.Z;
            local.Translation = _localPosition;
            _localToWorld = Parent is null ? local : local * Parent.Refreshed()._localToWorld;
            _rotation = Parent is null ? _localRotation : Parent._rotation * _localRotation;
            _stale = false;
        }

        return this;
    }
}

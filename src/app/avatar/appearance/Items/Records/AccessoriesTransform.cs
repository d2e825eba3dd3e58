using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>Where an accessory sits on its bone.</summary>
public sealed class AccessoriesTransform(Vector3 position, Vector3 scale, HumanoidBone bone)
{
    private static readonly HumanoidBone[] Carriers =
    [
        LeftUpperLeg, RightUpperLeg, LeftLowerLeg, RightLowerLeg, Chest, Neck, Head,
        LeftUpperArm, RightUpperArm, LeftLowerArm, RightLowerArm,
    ];

    public Vector3 Position = position;
    public Vector3 Scale = scale;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation;

    public HumanoidBone Bone = bone;

    /// <summary>A bone that cannot carry accessories means the hips.</summary>
    /// <exception cref="InvalidDataException">The position or the scale is missing.</exception>
    public AccessoriesTransform(AccessoriesTransformFromJson json)
        : this(
            Vector3FromJson.Required(json.Position, nameof(json.Position)),
            Vector3FromJson.Required(json.Scale, nameof(json.Scale)),
            Carriers.FirstOrDefault(carrier => carrier.ToString() == json.BoneName, Hips)) =>
        Rotation = json.Rotation?.ToV3() ?? Vector3.Zero;
}

/// <summary>The file form of an <see cref="AccessoriesTransform"/>.</summary>
public sealed class AccessoriesTransformFromJson
{
    public string? BoneName;
    public Vector3FromJson? Position, Scale, Rotation;
}

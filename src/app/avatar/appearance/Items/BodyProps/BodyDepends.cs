namespace Velto.Drive;

/// <summary>The number, resource path and placements of a motorcycle. Props from item folders bring their own.</summary>
public static class BodyDepends
{
    public const int IndexNone = 0;
    public const int IndexMoto = 1;
    public const string PathMoto = "BodyDepends/Motorcycle";

    public static BodyDependTransform TransformMotoFemale => new(0.183f, -0.707f, 0.045f, 0, 277, 0, 0.55f, 0.55f, 0.55f);

    public static BodyDependTransform TransformMotoMale => new(0.248f, -0.937f, 0.07f, 0, 280, 0, 0.76f, 0.76f, 0.76f);
}

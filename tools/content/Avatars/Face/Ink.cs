namespace Velto.Content.Avatars;

/// <summary>The colours that lines on the face are drawn in; each is a row of one small texture.</summary>
internal enum Ink
{
    Lash,
    SideLash,
    LowerLash,
    Crease,
    Brow,
    UpperLip,
    LowerLip,
    Glint,
    LidShadow,
}

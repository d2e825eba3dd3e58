/*
 * Writes textures into fixed material slots of the face mesh bound by SwitchAvatar. The public
 * swap methods choose slots and texture keys, and all end in Swap, which does nothing while the
 * helper is off or the mesh is gone. Their "Return" counterparts write the default fields, which
 * this class only reads, so a caller has to fill them beforehand.
 */
namespace Velto.Drive;

/// <summary>Swaps the pictures of a face mesh that has a material for each of its parts. It is off until someone switches it on.</summary>
public sealed class SpecialExpressionTxHelper
{
    public bool IsAvailable;

    /// <summary>What the "Return" operations put back.</summary>
    public Texture? extraDefault, eyeDefault, eyeGlowDefault, faceDefault, browsDefault, eyeWhiteDefault, matCapDefault;

    /// <summary>
    /// Indices into the renderer's material array; Extra is the highest, so SwitchAvatar tests
    /// against it.
    /// </summary>
    private const int EyeWhite = 1, Brows = 4, Eye = 5, EyeGlow = 6, Extra = 9;
    private const string MatCap = "_SphereAdd";

    private static readonly int[] Face = [7, 8];
    private static readonly string[] Pictures = ["_MainTex", "_ShadeTexture"];

    private SkinnedMeshRenderer? _face;

    public void SwitchAvatar(SkinnedMeshRenderer? face)
    {
        _face = face;
        // Can only switch off, never on. A null face compares as false, and so do 9 materials,
        // since slot 9 needs at least 10.
        IsAvailable &= face?.SharedMaterials.Length > Extra;
    }

    public void SwapTextureEyeWhite(Texture? tex) => Swap([EyeWhite], Pictures, tex);

    public void SwapTextureEyeWhiteReturn() => SwapTextureEyeWhite(eyeWhiteDefault);

    public void SwapTextureBrows(Texture? tex) => Swap([Brows], Pictures, tex);

    public void SwapTextureBrowsReturn() => SwapTextureBrows(browsDefault);

    public void SwapTextureEye(Texture? tex) => Swap([Eye, EyeGlow], Pictures, tex);

    /// <summary>
    /// The swap gives both slots one picture, but each has its own default, hence two calls.
    /// </summary>
    public void SwapTextureEyeReturn()
    {
        Swap([Eye], Pictures, eyeDefault);
        Swap([EyeGlow], Pictures, eyeGlowDefault);
    }

    public void SwapTextureFace(Texture? tex, bool noEmission)
    {
        Swap(Face, Pictures, tex);
        if (noEmission)
        {
            Swap(Face, [MatCap], null);
        }
    }

    public void SwapTextureFaceReturn()
    {
        Swap(Face, Pictures, faceDefault);
        // Restored whether or not the swap had cleared it.
        Swap(Face, [MatCap], matCapDefault);
    }

    public void SwapTextureExtra(Texture? tex) => Swap([Extra], Pictures, tex);

    public void SwapTextureExtraReturn() => SwapTextureExtra(extraDefault);

    private void Swap(int[] slots, string[] keys, Texture? texture)
    {
        if (IsAvailable && _face is { IsAlive: true })
        {
            foreach (Material material in _face.Materials.Where((_, slot) => slots.Contains(slot)))
            {
                Array.ForEach(keys, key => material.SetTexture(key, texture));
            }
        }
    }
}

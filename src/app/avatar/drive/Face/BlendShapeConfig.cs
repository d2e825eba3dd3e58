/*
 * Reads the four lists from built-in text on each call to LoadBuiltIn. A malformed line throws, so
 * no half-filled config is returned; a config made with new has empty lists.
 */
namespace Velto.Drive;

/// <summary>The blend-shape list of each kind of avatar.</summary>
public sealed class BlendShapeConfig
{
    private const string Folder = "Config/Blendshape/";

    public BlendShapeObj vrm = new();
    public BlendShapeObj glb = new();
    public BlendShapeObj modGirl = new();
    public BlendShapeObj modBoy = new();

    public static BlendShapeConfig LoadBuiltIn() =>
        new() { glb = Load("bs_glb"), vrm = Load("bs_vrm"), modGirl = Load("bs_mod_girl"), modBoy = Load("bs_mod_boy") };

    private static BlendShapeObj Load(string name) => BlendShapeObj.Parse(BuiltInText.Read(Folder + name));
}

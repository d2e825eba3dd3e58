namespace Velto.Content;

/// <summary>Writes, for each kind of avatar, which blend shape each of the 52 standard face slots drives.</summary>
internal sealed class BlendShapeListMaker : IContentMaker
{
    private static readonly string[] EyeShapes =
        ["eyeBlink", "eyeLookDown", "eyeLookIn", "eyeLookOut", "eyeLookUp", "eyeSquint", "eyeWide"];

    public void Make(ContentFolder folder)
    {
        Write("bs_glb", Names("Right", "Left"));
        Write("bs_vrm", Names("Right", "Left"));

        // Our own avatars mirror the user, as VRM faces do, so their sides are crossed.
        // They look sideways with their eye bones, which the gaze settings govern, so those shapes would double it.
        Write("bs_mod_girl", Names("Left", "Right"), "eyeLookIn", "eyeLookOut");
        Write("bs_mod_boy", Names("Left", "Right"), "eyeLookIn", "eyeLookOut");

        // A line feed after the last line would be read as one more, broken, line.
        void Write(string list, string[] names, params string[] unused) => File.WriteAllText(
            folder.Resource($"Config/Blendshape/{list}.txt"),
            string.Join('\n', names.Select(name => name + (unused.Any(name.Contains) ? ":0" : ":1"))));
    }

    /// <summary>The names in slot order, given the side that comes first in every pair.</summary>
    private static string[] Names(string first, string second)
    {
        return
        [
            .. EyeShapes.Select(shape => shape + first), .. EyeShapes.Select(shape => shape + second),
            "jawForward", .. Pairs("jaw"), "jawOpen",
            "mouthClose", "mouthFunnel", "mouthPucker", .. Pairs("mouth", "mouthSmile", "mouthFrown", "mouthDimple", "mouthStretch"),
            "mouthRollLower", "mouthRollUpper", "mouthShrugLower", "mouthShrugUpper",
            .. Pairs("mouthPress", "mouthLowerDown", "mouthUpperUp", "browDown"), "browInnerUp", .. Pairs("browOuterUp"),
            "cheekPuff", .. Pairs("cheekSquint", "noseSneer"), "tongueOut",
        ];

        IEnumerable<string> Pairs(params string[] shapes) => shapes.SelectMany(shape => new[] { shape + first, shape + second });
    }
}

using System.Collections;

namespace Velto.Drive;

/// <summary>Cuts away the triangles of a mesh that its textures leave fully transparent.</summary>
public static partial class RuvoToolUtils
{
    /// <summary>Appends the renderers of the whole tree, depth first.</summary>
    public static void GetSkinnedMeshRenderer(SceneObject obj, List<SkinnedMeshRenderer> renderers) =>
        renderers.AddRange(obj.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true));

    /// <summary>The main texture, or else the first picture that the material has.</summary>
    public static Texture2D? GetMainTexture(Material? material) =>
        material?.MainTexture as Texture2D ?? material?.TextureNames.Select(material.GetTexture).OfType<Texture2D>().FirstOrDefault();

    /// <summary>A copy in main memory.</summary>
    public static Texture2D CreateReadableTexture2D(Texture texture) =>
        texture is RenderTexture drawn ? drawn.ToTexture2D() : ((Texture2D)texture).Copy(TextureFormat.Rgba32);

    /// <summary>Whether every triangle corner that is vertex <paramref name="num"/> is flagged for deletion.</summary>
    public static bool CheckIndexInArrayCanDelete(int num, int[] tris, bool[] flags) =>
        !tris.Where((vertex, corner) => vertex == num && !flags[corner]).Any();

    /// <summary>A sub-mesh without a texture is kept whole. Nothing changes unless each sub-mesh has a material slot of its own.</summary>
    public static void DeleteTransparentMesh(SkinnedMeshRenderer renderer)
    {
        IEnumerator work = DeleteTransparentMeshIE(renderer);
        while (work.MoveNext())
        {
        }
    }

    /// <summary>The same as a routine, with a frame between its stages.</summary>
    public static IEnumerator DeleteTransparentMeshIE(SkinnedMeshRenderer renderer)
    {
        if (renderer.Mesh is not { } source || source.SubMeshes.Length != renderer.MaterialSlots.Length)
        {
            yield break;
        }

        Texture2D?[] textures =
            Array.ConvertAll(renderer.SharedMaterials, material => source.Uvs.Length > 0 ? GetMainTexture(material) : null);
        int[][] visible = [.. source.SubMeshes];
        var kept = new SortedSet<int>();
        yield return null;

        for (int i = 0; i < visible.Length; i++)
        {
            visible[i] = VisibleTriangles(visible[i], source.Uvs, textures[i]);
            yield return null;
            kept.UnionWith(visible[i]);
            yield return null;
        }

        Mesh cut = WithVertices(source, [.. kept]);
        Dictionary<int, int> renumbered = kept.Index().ToDictionary(vertex => vertex.Item, vertex => vertex.Index);
        yield return null;

        cut.SubMeshes = Array.ConvertAll(visible, corners => Array.ConvertAll(corners, vertex => renumbered[vertex]));
        yield return null;

        foreach (Morph morph in source.Morphs)
        {
            Vector3[] normals = morph.NormalDeltas.Length > 0 ? morph.DenseNormals(source.VertexCount) : [];
            cut.AddMorph(
                Morph.FromDense(morph.Name, Pick(morph.DensePositions(source.VertexCount), kept), Pick(normals, kept), morph.FullWeight));
        }

        yield return null;
        renderer.Mesh = cut;
    }

    private static int[] VisibleTriangles(int[] corners, Vector2[] uvs, Texture2D? texture) => texture is null
        ? corners
        :
        [
            .. corners.Chunk(3)
                .Where(t => CheckVertInLine(texture, uvs[t[0]], uvs[t[1]], uvs[t[2]])
                    || LoopAndCheckDeleteOff(texture, uvs[t[0]], uvs[t[1]], uvs[t[2]]))
                .SelectMany(triangle => triangle),
        ];

    private static Mesh WithVertices(Mesh source, int[] kept) => new()
    {
        Name = source.Name,
        Positions = Pick(source.Positions, kept),
        Normals = Pick(source.Normals, kept),
        Uvs = Pick(source.Uvs, kept),
        Colors = Pick(source.Colors, kept),
        BoneWeights = Pick(source.BoneWeights, kept),
        BindPoses = [.. source.BindPoses],
    };

    private static T[] Pick<T>(T[] perVertex, IEnumerable<int> kept) =>
        perVertex.Length == 0 ? [] : [.. kept.Select(vertex => perVertex[vertex])];
}

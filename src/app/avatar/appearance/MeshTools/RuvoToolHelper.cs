using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Tools for setting up an avatar's meshes. Each gives the renderer a changed copy and leaves the old mesh as it is.</summary>
public sealed class RuvoToolHelper : Component
{
    public BlendShapesFiles? bsFiles;
    public SkinnedMeshRenderer? renderer;
    public int fileSelectIndex;
    public bool meshName_Face;
    public Vector2 scrollPos;
    public SelectType e_selectType;

    /// <summary>Whether stored shapes join the mesh's own or replace them.</summary>
    public enum SelectType
    {
        Add,
        Exchange,
    }

    public static int ReadVertexCount(SkinnedMeshRenderer renderer) => renderer.Mesh?.VertexCount ?? 0;

    /// <summary>
    /// Adds stored shapes to <paramref name="customMesh"/>, a copy of <paramref name="sharedMesh"/>, under names that are free.
    /// </summary>
    public static void ChangeBlendShapes(Mesh sharedMesh, Mesh customMesh, List<BSData> bsDatas, SelectType selectType)
    {
        if (selectType == SelectType.Exchange)
        {
            customMesh.ClearMorphs();
        }

        foreach (BSData shape in bsDatas.Where(shape => customMesh.MorphIndex(shape.shapeKeyName ?? "") < 0))
        {
            var deltas = new Vector3[sharedMesh.VertexCount];
            foreach ((int vertex, Vector3 delta) in (shape.elements ?? []).Zip(shape.v3_vertices ?? []))
            {
                if ((uint)vertex < deltas.Length)
                {
                    deltas[vertex] = delta;
                }
            }

            customMesh.AddMorph(Morph.FromDense(shape.shapeKeyName ?? "", deltas, [], shape.blendShapeWeight));
        }
    }

    /// <summary>Changes nothing unless every entry of the map finds its shape and all names stay distinct.</summary>
    public static void RenameBlendShape(SkinnedMeshRenderer meshRenderer, IReadOnlyDictionary<string, string> mapBlendShapeNames)
    {
        IReadOnlyList<Morph> morphs = meshRenderer.Mesh?.Morphs ?? [];
        Morph[] renamed =
            [.. morphs.Select(
                morph => morph with { Name = mapBlendShapeNames.GetValueOrDefault(morph.Name, morph.Name), FullWeight = 100 })];
        int matches = morphs.Count(morph => mapBlendShapeNames.ContainsKey(morph.Name));
        if (matches == 0 || matches != mapBlendShapeNames.Count || renamed.DistinctBy(morph => morph.Name).Count() < renamed.Length)
        {
            return;
        }

        Mesh copy = meshRenderer.Mesh!.Copy();
        copy.ClearMorphs();
        Array.ForEach(renamed, copy.AddMorph);
        meshRenderer.Mesh = copy;
    }

    public static void DeleteTransparentMeshes(SceneObject avatar)
    {
        List<SkinnedMeshRenderer> renderers = [];
        RuvoToolUtils.GetSkinnedMeshRenderer(avatar, renderers);
        renderers.ForEach(RuvoToolUtils.DeleteTransparentMesh);
    }

    /// <summary>Works at once too.</summary>
    public static void DeleteTransparentMeshesAysc(SceneObject avatar) => DeleteTransparentMeshes(avatar);

    /// <summary>Applies the data file that suits the size of the renderer's mesh to a copy of <paramref name="sharedMesh"/>.</summary>
    public void configBlendShape(SkinnedMeshRenderer renderer, Mesh sharedMesh, bool isFemale) =>
        Apply(renderer, sharedMesh, ReadVertexCount(renderer) is 2054 or 2056 ? 4 : 6, isFemale);

    /// <summary>Applies the usual data file to the face of a VRM avatar.</summary>
    public void configBlendShape(SceneObject avatarTarget, bool isFemale)
    {
        if (AvatarHelper.GetFaceSkinnedMeshRenderer(avatarTarget.Get<VrmInstance>()) is { Mesh: { } mesh } face)
        {
            Apply(face, mesh, 6, isFemale);
        }
        else
        {
            DebugTool.Log("Error, No mesh object found on SkinnedMeshRenderer Component.", true);
        }
    }

    protected override void OnEnable() => bsFiles = BlendShapesFiles.Instance;

    protected override void OnDisable() => bsFiles?.ClearInstance();

    private static bool Fits(BSData? shape) =>
        shape is { shapeKeyName.Length: > 0, blendShapeWeight: not 0, vertexCount: not 0, elements: not null, v3_vertices: not null };

    /// <param name="girlsFile">The boy's is the next.</param>
    private void Apply(SkinnedMeshRenderer face, Mesh source, int girlsFile, bool isFemale)
    {
        (renderer, fileSelectIndex) = (face, isFemale ? girlsFile : girlsFile + 1);
        if (bsFiles?.l_bsDatas.ElementAtOrDefault(fileSelectIndex) is not { } shapes)
        {
            return;
        }

        if (!shapes.All(Fits))
        {
            DebugTool.Log("Error, The data in the specified file does not fit", true);
            return;
        }

        Mesh copy = source.Copy();
        ChangeBlendShapes(source, copy, shapes, e_selectType);
        face.Mesh = copy;
    }
}

/*
 * Checks the change of avatar materials to the toon shader and back. VeltoMaterialConverter walks
 * the renderers under an object and, going by the stored "useKTS", swaps in toon materials or
 * returns the remembered ones; KTSMaterialImporter builds a single toon material from a source.
 * The converter is one shared instance, so what it remembers outlives a test, whereas the host is
 * new for each case.
 */
using Velto.Base;
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Drive.Tests;

public sealed class ToonConversionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly VeltoMaterialConverter _converter = VeltoMaterialConverter.Instance;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_off_restores_the_very_materials_even_after_an_outfit_was_converted(bool outfitInBetween)
    {
        Material skin = new(Shader.MToon) { Name = "Skin" }, metal = new(Shader.Standard) { Name = "Metal" };
        MeshRenderer body = Wearing(skin, null, metal), face = Wearing(skin);
        face.Transform.SetParent(body.Transform);

        _converter.ChangeShader(body.Owner);
        Material toon = body.SharedMaterial!;
        // Nothing stored "useKTS" before, so a missing value counts as on and is written back as
        // 1.
        Assert.Equal((Shader.Toon, "Skin", 1), (toon.Shader, toon.Name, DataCacheHelper.GetInt("useKTS", 0)));
        // Body and face shared one skin and must share one toon material. The empty slot and the
        // Standard material are left alone.
        Assert.Equal([toon, null, metal, toon], [.. body.SharedMaterials, face.SharedMaterial]);

        // Recolouring through Material, not SharedMaterial, must not keep the face from getting
        // its skin back.
        face.Material.Color = Color.Red;
        _converter.ChangeShader(outfitInBetween ? Wearing(new Material(Shader.MToon)).Owner : null);
        DataCacheHelper.SaveInt("useKTS", 0);
        _converter.ChangeShader(body.Owner);
        Assert.Equal([skin, null, metal, skin], [.. body.SharedMaterials, face.SharedMaterial]);

        DataCacheHelper.SaveInt("useKTS", 1);
        _converter.ChangeShader(body.Owner);
        // Without an outfit in between the same toon material is used again; after one, a new one
        // is made.
        Assert.Equal((Shader.Toon, !outfitInBetween), (face.SharedMaterial!.Shader, face.SharedMaterial == toon));
    }

    [Fact]
    public void Colours_that_would_not_show_are_replaced()
    {
        var source = new Material(Shader.MToon) { Color = new Color(0.8f, 0.4f, 0.4f, 0) };
        source.SetColor("_ShadeColor", source.Color);
        source.SetInt("_AlphaMode", 2);
        source.SetInt("_OutlineWidthMode", 1);
        source.SetFloat("_OutlineWidth", 0.002f);
        source.SetColor("_OutlineColor", Color.White);

        Material toon = new KTSMaterialImporter().ApplyShader(source);

        // The shade equals the base colour and would be invisible, so it is darkened to three
        // quarters, 0.8 * 0.75 = 0.6, and the second shade again, 0.6 * 0.75 = 0.45. Alpha stays
        // as it is.
        Near.Equal(new Color(0.6f, 0.3f, 0.3f, 0), toon.GetColor("_1st_ShadeColor"));
        Near.Equal(new Color(0.45f, 0.225f, 0.225f, 0), toon.GetColor("_2nd_ShadeColor"));
        Assert.Equal((Color.White, Color.Black), (toon.GetColor("_RimLightColor"), toon.GetColor("_Outline_Color")));
        // The outline width grows a thousandfold, from 0.002 to 2.
        Assert.Equal((2, true, 3000), (toon.GetFloat("_Outline_Width"), toon.HasKeyword("_OUTLINE_POS"), toon.RenderQueue));
        Assert.Equal((int)KTSMaterialImporter.StencilCompFunction.NotEqual, toon.GetInt("_StencilComp"));
    }

    [Theory]
    [InlineData(2000, "Opaque", 0, 0)]
    [InlineData(2450, "TransparentCutout", 2, 0)]
    [InlineData(2501, "", 0, 0)]
    [InlineData(3100, "Transparent", 2, 1)]
    public void An_old_material_clips_by_its_queue(int queue, string renderType, int clipping, int transparent)
    {
        // The queue alone varies between the cases. 2501 lies just past the cutout range and gets
        // an empty tag with no clipping, while 3100 is both clipped and transparent.
        var source = new Material(Shader.Foreign("VRM/MToon")) { RenderQueue = queue };
        source.SetTexture("_SphereAdd", Texture2D.Solid(Color.Blue));

        Material toon = new KTSMaterialImporter().ApplyShader(source);

        Assert.Equal((renderType, clipping, transparent),
            (toon.GetTag("RenderType"), toon.GetInt("_ClippingMode"), toon.GetInt("_TransparentEnabled")));
        Assert.Same(source.GetTexture("_SphereAdd"), toon.GetTexture("_MatCap_Sampler"));
        Assert.False(toon.IsPassEnabled("SRPDefaultUnlit"));
    }

    [Fact]
    public void The_built_in_avatar_keeps_its_looks_in_toon_and_gets_its_own_back()
    {
        SceneObject girl = VrmImporter.Load(BuiltIn.Character("girl"), new(Materials: new VeltoToonMaterialDescriptorGenerator())).Owner;
        Texture2D own = Photograph();

        _converter.ChangeShader(girl);
        Texture2D toon = Photograph();
        DataCacheHelper.SaveInt("useKTS", 0);
        _converter.ChangeShader(girl);

        new ContactSheet(2).Add("MToon", own).Add("Toon", toon).Save(Artifacts.File("sheets/toon-conversion.png"));
        // The mean difference per byte must show that something changed, yet stay within 12 of
        // 255.
        Assert.InRange(own.Data.Zip(toon.Data).Average(pair => Math.Abs(pair.First - pair.Second)), 0.1, 12);
        // Going back has to be exact, byte for byte.
        Assert.Equal(own.Data, Photograph().Data);

        static Texture2D Photograph() => Studio.Current.Photograph(new Vector3(0, 1.3f, 0), 0.7f);
    }

    private static MeshRenderer Wearing(params Material?[] materials) =>
        new SceneObject().Add<MeshRenderer>(made => made.SharedMaterials = materials);
}

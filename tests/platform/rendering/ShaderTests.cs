/*
 * Renders a quad or a sphere with the MToon, Toon, Unlit and Standard shaders and compares single
 * pixels with colours worked out by hand. A test sets lights or ambient colour, builds a material,
 * shows it, then reads points given as offsets from the picture's middle. Later steps in a test
 * change the same live material or settings, so their order matters. Expected values are display
 * values, which here are the square root of the light reaching the pixel.
 */
namespace Velto.Rendering.Tests;

public sealed class ShaderTests : PixelTest
{
    private const string Main = MaterialKeys.MainTexture;

    private static readonly (string, object) Dark = (MaterialKeys.Color, Color.Black);

    [Theory]
    [InlineData("VRM10/Rendax Pipeline/MToon10")]
    [InlineData("Toon")]
    [InlineData("Unlit")]
    [InlineData("Standard")]
    public void Under_the_usual_light_a_texture_shows_as_painted_and_either_tint_name_tints_it_once(string shader)
    {
        Settings.AmbientColor = new RenderSettings().AmbientColor;
        Shine(intensity: 0.8f);
        // Roughness 1 keeps a highlight from brightening the middle, which would hide the painted
        // colour under the Standard shader.
        Material material = With(Shader.Find(shader)!, (Main, Texture2D.Solid(new Color(0.9f, 0.6f, 0.8f))), (MaterialKeys.Roughness, 1));
        Show(Primitives.Quad, material);
        AssertAt(new Color(0.9f, 0.6f, 0.8f));

        material.SetColor("_BaseColor", new Color(1, 1, 0.5f));
        AssertAt(new Color(0.9f, 0.6f, 0.4f));

        // Both names now hold the half-blue tint. Were they multiplied together, blue would fall
        // to 0.8 * 0.5 * 0.5 = 0.2 instead of staying at 0.4.
        material.SetColor("_Color", new Color(1, 1, 0.5f));
        AssertAt(new Color(0.9f, 0.6f, 0.4f));
    }

    [Theory]
    [InlineData("VRM10/Rendax Pipeline/MToon10")]
    [InlineData("Toon")]
    public void Several_strong_lights_do_not_wash_toon_skin_out(string shader)
    {
        var skin = new Color(0.9f, 0.8f, 0.7f);
        // Assert.All serves as a loop here and adds three lights, straight on and 20 degrees to
        // either side. Their sum must still leave the skin within 0.06 of its own colour.
        Assert.All([0, 20, -20], (int yaw) => Shine(yaw));
        Show(Primitives.Quad, With(Shader.Find(shader)!, (MaterialKeys.Color, skin)));
        AssertColor(skin, At(), 0.06f);
    }

    // Lit from the left, the sphere's N.L at x is -x.
    [Theory]
    [InlineData(0, 1, -0.2f, 1)]
    [InlineData(0, 1, 0.2f, 0)]
    [InlineData(0.5f, 1, 0.2f, 1)]
    [InlineData(-0.5f, 1, -0.2f, 0)]
    [InlineData(0, 0, 0.5f, 0.25f)]
    public void MToon_mixes_lit_and_shade_by_shift_and_toony(float shift, float toony, float x, float litShare)
    {
        Shine(yaw: 90);
        Show(Primitives.Sphere, With(Shader.MToon, (MaterialKeys.Color, Color.Red), (MaterialKeys.ShadeColor, Color.Blue),
            (MaterialKeys.ShadingShift, shift), (MaterialKeys.ShadingToony, toony)));
        // Shares are mixed as light and shown as square roots. In the last row N.L is -0.5 and
        // toony 0 spreads the ramp over -1 to 1, so the lit share is (-0.5 + 1) / 2 = 0.25, giving
        // red 0.5 and blue 0.87. With toony 1 the ramp is a hard step at N.L + shift = 0: -0.2 +
        // 0.5 is lit, 0.2 - 0.5 is shade.
        AssertAt(new Color(MathF.Sqrt(litShare), 0, MathF.Sqrt(1 - litShare)), x);
    }

    [Theory]
    [InlineData(1, 0.5f, 90, 0, true)]
    [InlineData(0, 0.5f, 90, 0, false)]
    [InlineData(0.5f, 1, 0, 90, false)]
    [InlineData(0.5f, 0, 0, 90, true)]
    public void A_normal_map_leans_along_u_with_red_and_up_with_green(float red, float green, float lightYaw, float lightPitch, bool away)
    {
        // Yaw 90 shines from the left and pitch 90 from above. Red 1 leans the normal to the
        // right, away from the first, and green 0 leans it down, away from the second, so both
        // show the black shade colour.
        Shine().Transform.Rotation = Quaternion.Euler(lightPitch, lightYaw, 0);
        Show(Primitives.Quad, With(Shader.MToon, (MaterialKeys.ShadeColor, Color.Black),
            (MaterialKeys.NormalTexture, Texture2D.Solid(new Color(red, green, 1)))));
        AssertAt(away ? Color.Black : Color.White);
    }

    [Fact]
    public void MToon_adds_matcap_rim_and_emission()
    {
        // No light is set up, so the black base adds nothing and whatever shows comes from the
        // added terms.
        Material material = With(Shader.MToon, Dark, (MaterialKeys.MatcapTexture, Quarters()), (MaterialKeys.RimLightingMix, 0));
        Show(Primitives.Sphere, material);
        AssertAt(Color.Green, 0.4f, -0.4f);
        AssertAt(Color.Blue, -0.4f, 0.4f);

        // The matcap has to go first, or its colours would add to the rim measured next.
        material.SetTexture(MaterialKeys.MatcapTexture, null);
        material.SetColor(MaterialKeys.RimColor, Color.Red);
        material.SetFloat(MaterialKeys.RimFresnelPower, 2);
        AssertAt(Color.Black);
        // At 0.8 of the radius the normal faces the viewer by sqrt(1 - 0.64) = 0.6. The rim is (1
        // - 0.6) squared = 0.16, shown as 0.4.
        AssertColor(new Color(0.4f, 0, 0), At(0.8f), 0.04f);

        // With mix 1 the rim is scaled by the light, and there is none, so red disappears.
        // Emission colour times texture then leaves only green 0.5.
        material.SetFloat(MaterialKeys.RimLightingMix, 1);
        material.SetColor(MaterialKeys.EmissionColor, new Color(0, 0.5f, 0.5f));
        material.SetTexture(MaterialKeys.EmissionTexture, Texture2D.Solid(Color.Green));
        AssertAt(new Color(0, 0.5f, 0), 0.8f);
    }

    // The bottom left quarter shows red before anything moves.
    [Theory]
    [InlineData(MaterialKeys.UvScrollX, 0.5f, 1, 0x00FF00)]
    [InlineData(MaterialKeys.UvScrollY, 0.5f, 1, 0x0000FF)]
    [InlineData(MaterialKeys.UvRotation, MathF.PI / 2, 1, 0x00FF00)]
    [InlineData(MaterialKeys.UvScrollX, 0.5f, 0, 0xFF0000)]
    public void MToon_animates_its_coordinates_where_the_mask_allows(string key, float speed, float mask, uint expected)
    {
        Settings.AmbientColor = Color.White;
        // The mask value sits in the blue channel alone, so a shader reading another channel would
        // fail the row with mask 0 or those with mask 1.
        Show(Primitives.Quad, With(Shader.MToon, (Main, Quarters()), (key, speed),
            (MaterialKeys.UvAnimationMask, Texture2D.Solid(new Color(0, 0, mask)))));
        // One second at speed 0.5 scrolls by half the texture, exactly one quarter over; PI / 2
        // gives a quarter turn.
        Host.RunFor(1);
        AssertAt(Color.Hex(expected), -0.5f, -0.5f);
    }

    [Theory]
    [InlineData(0, 0.4f, 1)]
    [InlineData(1, 0.4f, 0)]
    [InlineData(1, 0.6f, 1)]
    [InlineData(2, 0.4f, 0.4f)]
    public void Alpha_is_ignored_cut_or_blended(int mode, float alpha, float shown)
    {
        Settings.AmbientColor = Color.White;
        Show(Primitives.Quad, With(Shader.MToon, (Main, Texture2D.Solid(Color.Red with { A = alpha })), (MaterialKeys.AlphaMode, mode)));
        // Mode 1 cuts somewhere between 0.4 and 0.6. Mode 2 blends over black in display values,
        // so alpha 0.4 shows as 0.4, with no square root.
        AssertAt(new Color(shown, 0, 0));
    }

    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(2, 0.1f)]
    public void An_outline_stands_out_by_its_width_unless_something_switches_it_off(int mode, float width)
    {
        // Without a light, emission makes the body blue, and lighting mix 0 lets the outline keep
        // its red. Both rows must end the outline between 0.63 and 0.75, although the two modes
        // measure width differently.
        Material material = With(Shader.MToon, (MaterialKeys.OutlineWidthMode, mode), (MaterialKeys.OutlineWidth, width),
            (MaterialKeys.OutlineColor, Color.Red), (MaterialKeys.OutlineLightingMix, 0), (MaterialKeys.EmissionColor, Color.Blue));
        Show(Primitives.Sphere, material, size: 1);
        AssertAt(Color.Blue, 0.4f);
        AssertAt(Color.Red, 0.63f);
        AssertAt(Color.Black, 0.75f);

        Settings.FindFeature("MToonOutlineRenderFeature")!.Active = false;
        AssertAt(Color.Black, 0.63f);

        // The feature goes back on before the texture is tried, otherwise the red expected at 0.52
        // could not appear.
        Settings.Outlines.Active = true;
        // Only the green channel is below 1, so it must be the one that scales the width: 0.2 *
        // 0.3 = 0.06 beyond a body of radius 0.5 ends at 0.56, between the two points read.
        material.SetTexture(MaterialKeys.OutlineWidthTexture, Texture2D.Solid(new Color(1, 0.3f, 1)));
        AssertAt(Color.Black, 0.63f);
        AssertAt(Color.Red, 0.52f);

        material.SetPassEnabled(MaterialKeys.OutlinePass, false);
        AssertAt(Color.Black, 0.52f);
    }

    [Fact]
    public void Toon_has_three_bands_a_rim_on_the_lit_side_and_an_outline()
    {
        Shine(yaw: 90);
        // The sphere's radius is 0.8 and N.L is -x / 0.8. Halved and raised by 0.5, that is 0.56
        // at -0.1, 0.375 at 0.2 and 0.125 at 0.6, so the 0.25 step parts green from blue.
        Material material = With(Shader.Toon, ("_Color", Color.Red), ("_1st_ShadeColor", Color.Green), ("_2nd_ShadeColor", Color.Blue),
            ("_ShadeColor_Step", 0.25f), ("_Outline_Width", 100), ("_Outline_Color", Color.Yellow));
        Show(Primitives.Sphere, material, size: 1.6f);
        AssertAt(Color.Red, -0.1f);
        AssertAt(Color.Green, 0.2f);
        AssertAt(Color.Blue, 0.6f);
        AssertAt(Color.Yellow, 0.85f);

        material.SetFloat("_RimLight", 1);
        material.SetFloat("_RimLight_Power", 1);
        material.SetFloat("_LightDirection_MaskOn", 1);
        // The body is pure red here, so green can come only from the rim. The direction mask keeps
        // the same rim off the shaded side, where blue stays unchanged.
        Assert.True(At(-0.72f).G > 0.5f);
        AssertAt(Color.Blue, 0.72f);
    }

    [Fact]
    public void Standard_has_a_highlight_that_roughness_spreads_and_metal_colours()
    {
        Shine(intensity: 0.5f);
        Material material = With(Shader.Standard, (MaterialKeys.Color, Color.Red), (MaterialKeys.Roughness, 0.4f));
        Show(Primitives.Sphere, material);
        Assert.True(At().G > 0.4f && At(0.6f).G < 0.1f);

        material.SetFloat(MaterialKeys.Roughness, 1);
        Assert.True(At().G < 0.1f);

        // The tight highlight has to return before metal is tested; at roughness 1 it is too faint
        // to show its colour.
        material.SetFloat(MaterialKeys.Roughness, 0.4f);
        material.SetFloat(MaterialKeys.Metallic, 1);
        AssertAt(Color.Red);
    }

    [Fact]
    public void The_four_brightest_enabled_lights_count()
    {
        Show(Primitives.Quad, With(Shader.Standard, (MaterialKeys.Roughness, 1)));
        Shine(intensity: 0.1f).Color = Color.Red;
        Shine(intensity: 5).Enabled = false;
        Assert.All(Enumerable.Range(0, 4), _ => Shine(intensity: 0.16f).Color = Color.Green);
        // Four green lights add up to 0.64, shown as 0.8. The weaker red light was made first, so
        // creation order cannot be what drops it; counted, it would show as about 0.32 red. The
        // disabled one would take a place if it were ranked.
        AssertAt(new Color(0, 0.8f, 0));
    }
}

/*
 * Tests how LightingManager keeps light styles in step between four scene lights, the local
 * preference store and the server. The constructor builds the lights by name under one root and
 * creates an account, and each test then calls Init itself after preparing stored data or server
 * faults. Requests progress only while the rig's host runs, so the tests wait on request counts or
 * light state before asserting. OnServer reads the styles back from the server, independently of
 * the manager's own state.
 */
using Velto.Base;
using Velto.HostClint.Common;
using Velto.Server;

namespace Velto.Client.Tests;

public sealed class LightingTests : IDisposable
{
    private const string Lights = "/api/user_light_config/";

    private readonly ClientRig _rig = new();
    private readonly SceneObject _root = new("Lights");
    private readonly LightingManager _manager = LightingManager.GetInstance();
    private readonly Light[] _lights;
    private readonly int _user;

    public LightingTests()
    {
        string[] names = ["mainLight", "fillLightRight", "fillLightLeft", "fillLightBottom"];
        _lights = [.. names.Select(name => new SceneObject(name, _root.Transform).Add<Light>())];
        _user = _rig.Account().user_id;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_new_user_gets_the_built_in_styles_and_a_change_comes_back_from_the_server_on_another_device()
    {
        _manager.Init(_root, _user);
        _rig.Host.RunUntil(() => _rig.Server.Faults.Seen(Lights + "addUserLight") == 3);
        Assert.Equal([true, false, false, false], _lights.Select(light => light.Enabled));
        AssertLight(_lights[0], 0.8f, 15, 180);
        Assert.Equal(["通用", "动漫", "写实"], OnServer().Select(style => style.name));

        _manager.SetLightStyle(2);
        // These edits go to style 2 because SetLightStyle(2) came first. "much" is not a number,
        // and the check below still expects a plain intensity of 0.59 for that light.
        _manager.SetLight(0, "active", "true");
        _manager.SetLight(1, "vertical_angle", "30");
        _manager.SetLight(1, "intensity", "much");
        _manager.SetLight(1, "color", "#ff0000");
        SceneObject control = SceneObject.Find("ForegroundCanvas")!.AddWidget("Control");
        control.Add<Image>();
        control.Add<LightingPointerUpListener>();
        _rig.Host.Click(control);
        _rig.Host.RunUntil(() => _rig.Server.Faults.Seen(Lights + "updateUserLight") == 1);

        // Switching to style 0 and deleting the stored copy leaves this device without the edited
        // state, so index 2 and the red light can only come back from the server.
        _manager.SetLightStyle(0);
        Preferences.Delete(LightingManager.KeyLightingParams);
        _manager.Init(_root, _user);
        _rig.Host.RunUntil(() => _manager.GetCurLightIndex() == 2);
        Assert.Equal([false, true, true, true], _lights.Select(light => light.Enabled));
        Assert.Equal(new Color(1, 0, 0), _lights[1].Color);
        AssertLight(_lights[1], 0.59f, 30, 29);

        // A reset uploads the three built-in styles again, which takes the count from 3 to 6.
        _manager.ResetLights();
        _rig.Host.RunUntil(() => _rig.Server.Faults.Seen(Lights + "addUserLight") == 6);
        Assert.Equal(Json.Write(LightingManager.CreateDefaultLightSettings().list), Json.Write(OnServer()));
    }

    [Fact]
    public void Stored_styles_are_used_without_asking_and_none_being_active_changes_no_light()
    {
        LiveLightBeans stored = LightingManager.CreateDefaultLightSettings();
        // The first style is the active one by default, so clearing its flag leaves none active.
        // The lights must then keep the enabled state and intensity 1 they were created with.
        stored.list[0].is_activate = 0;
        DataCacheHelper.SaveObject(LightingManager.KeyLightingParams, stored);
        _manager.Init(_root, _user);
        _rig.Host.RunFor(1);
        Assert.All(_lights, light => Assert.Equal((true, 1), (light.Enabled, light.Intensity)));
        Assert.Equal(0, _rig.Server.Faults.Seen(Lights + "*"));
    }

    [Fact]
    public void Without_the_server_the_built_in_style_applies_and_an_upload_is_tried_five_times()
    {
        // The read fails only once, so that OnServer below gets a real answer, while the upload
        // fault stays for the whole test.
        _rig.Server.Faults.Set(Lights + "getUserLight", new Fault.Reply("", 500), times: 1);
        _rig.Server.Faults.Set(Lights + "addUserLight", new Fault.Reply("", 500));
        _manager.Init(_root, _user);
        _rig.Host.RunUntil(() => !_lights[1].Enabled);
        Assert.Empty(OnServer());
        Assert.Equal(0, _rig.Server.Faults.Seen(Lights + "addUserLight"));

        _manager.ResetLights();
        _rig.Host.RunUntil(() => _rig.Server.Faults.Seen(Lights + "addUserLight") == 5);
        Assert.Empty(OnServer());
        // A further round trip gives a sixth upload the chance to show up before the count is
        // checked.
        Assert.Empty(OnServer());
        Assert.Equal(5, _rig.Server.Faults.Seen(Lights + "addUserLight"));
    }

    private static void AssertLight(Light light, float intensity, float vertical, float horizontal)
    {
        Assert.Equal(intensity, light.Intensity, 1e-4);
        // Directions are compared instead of Euler angles, since different angle triples can
        // describe the same rotation. The tolerance is 0.1 degrees.
        Assert.InRange(Vector3.Angle(Quaternion.Euler(vertical, horizontal, 0) * Vector3.Forward, light.Transform.Forward), 0, 0.1f);
    }

    private List<LiveLightBean> OnServer() => _rig.Ask<List<LiveLightBean>>(NetParamsBuilderForUser.GetUserLight(_user));
}

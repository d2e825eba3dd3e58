/*
 * Checks the lists of characters and backgrounds, the user's chosen scene, and the reading of VRM
 * headers behind them. Most tests change content, the data folder or a user's own entries, then
 * ask the server again and download the addresses it gives. Built-in entries come first, two
 * characters and two backgrounds, so index 2 is the first one a test has added. The damaged header
 * test calls VrmHeader directly and needs no request for its checks.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Velto.Server.Tests;

public class CatalogueTests : ServerTest
{
    public CatalogueTests() => Device.LogIn(Phone);

    /// <summary>
    /// Each use of this property, and of the two below, is a new request. An assertion therefore
    /// sees the state at that moment, and a value needed for comparison must be kept in a local
    /// before the change.
    /// </summary>
    private JsonNode Scene => Device.AsUser("virtual_config/getUserCloudConfig").Data();

    private JsonNode Characters => Device.AsUser("virtual_config/getVirtualCharacterList").Data();

    private JsonNode Backgrounds => Device.AsUser("virtual_config/getVirtualBackgroundList").Data();

    [Fact]
    public void A_new_user_gets_the_girl_and_the_first_background()
    {
        // Returning once the headers are in lets the length below be the one the server declared,
        // not one counted from a buffered body.
        using var model = WireDevice.Http.GetAsync(ModelIn(Scene.Text("glb_dow_url")), HttpCompletionOption.ResponseHeadersRead).Result;
        byte[] expected = File.ReadAllBytes(Folder.File("content/characters/girl.vrm"));

        Assert.Equal(expected.Length, model.Content.Headers.ContentLength);
        Assert.Equal(expected, model.Content.ReadAsByteArrayAsync().Result);
        Assert.Equal((0, Characters[0].Number("id")), (Scene.Number("character_type"), Scene.Number("virtual_id")));
        Assert.Equal(["The girl", "The boy"], Characters.Each("name"));
        Assert.Equal(["2", "1"], Characters.Each("character_sex"));
        Assert.Equal(Picture(SKColors.Blue), WireDevice.Download(Characters[1].Text("image_url")));
        Assert.Equal(["星空", "海边"], Backgrounds.Each("name"));
        Assert.Equal(Picture(SKColors.Navy), WireDevice.Download(Scene.Text("virtual_bg")));
    }

    [Fact]
    public void Redrawn_content_gets_a_new_name_while_choices_and_stored_addresses_go_on_working()
    {
        string before = Backgrounds[1].Text("image_url");
        string boy = ModelIn(Characters[1].Text("ch_file_list"));
        // The choice is stored by the picture's full address, which stops being the current one
        // when the picture is redrawn.
        Device.AsUser("virtual_config/updateUserCloudConfig", $"virtual_bg={before}&is_3d=0").Data();
        Device.AsUser("virtual_config/swUserCharacter", $"character_type=0&character_id={Characters[1].Number("id")}").Data();

        WriteContent("backgrounds/2-海边.jpg", Picture(SKColors.Gold));
        Server.Restart();

        Assert.Equal(200, WireDevice.StatusOf(boy));
        // The old address goes on answering, but with the new picture.
        Assert.Equal(Picture(SKColors.Gold), WireDevice.Download(before));
        Assert.NotEqual(before.Split('/')[^1], Scene.Text("virtual_bg").Split('/')[^1]);
        // The scene gives the picture's new address, although the old one was what the user
        // stored.
        Assert.Equal(Backgrounds[1].Text("image_url"), Scene.Text("virtual_bg"));
        Assert.Equal(boy, ModelIn(Scene.Text("glb_dow_url")));
    }

    [Fact]
    public void Models_put_into_the_data_folder_join_the_list_with_their_own_thumbnails()
    {
        byte[] face = Picture(SKColors.Green);
        // The picture starts one byte into the binary part, matching byteOffset 1 in the header. A
        // reader that ignored the offset would return a leading zero and fail the comparison.
        byte[] binary = [0, .. face];
        string images = $$""" "images": [{"bufferView": 0}], "bufferViews": [{"byteOffset": 1, "byteLength": {{face.Length}} }] """;
        AddModel("a.vrm", Vrm($$"""{ {{images}}, "extensions": {"VRMC_vrm": {"meta": {"name": "New", "thumbnailImage": 0} } } }""", binary));
        // The older header reaches its picture in steps: texture 0, its source image 0, then
        // buffer view 0. It has no title, so the name falls back to the file name, whose space, 旧
        // and # must also survive in the address.
        AddModel("b 旧#.vrm", Vrm($$"""{ {{images}}, "textures":[{"source":0}], "extensions": {"VRM": {"meta": {"texture": 0} } } }""", binary));
        // Texture -1 means no thumbnail. The model must still be listed with some picture that
        // decodes.
        AddModel("c.vrm", Vrm("""{"extensions": {"VRM": {"meta": {"title": "Plain", "texture": -1}}}}"""));
        // 25 bytes keep the 12-byte file header, the 8-byte chunk header and only 5 bytes of the
        // description, so the file must be left out of the list, like the text file after it.
        AddModel("cut.vrm", Vrm("""{"extensions": {"VRM": {}}}""")[..25]);
        AddModel("text.vrm", "hello"u8.ToArray());

        Assert.Equal(["The girl", "The boy", "New", "b 旧#", "Plain"], Characters.Each("name"));
        Assert.All(Characters.Each("image_url")[2..4], address => Assert.Equal(face, WireDevice.Download(address)));
        Assert.NotNull(SKBitmap.Decode(WireDevice.Download(Characters[4].Text("image_url"))));
        Assert.All(Characters.Each("ch_file_list"), list => Assert.Equal(200, WireDevice.StatusOf(ModelIn(list))));
    }

    [Fact]
    public void A_damaged_model_header_gives_a_name_and_thumbnail_or_nothing()
    {
        const string Current =
            """{"extensions":{"VRMC_vrm":{"meta":{"name":"A","thumbnailImage":0}}},"images":[{"bufferView":0}],"bufferViews":VIEW}""";
        const string Old = """
            {"extensions":{"VRM":{"meta":{"title":"B","texture":0}}},"textures":[{"source":0}],"images":[{"bufferView":0}],
            "bufferViews":VIEW}
            """;
        byte[] thumbnail = Picture(SKColors.Orange);
        string view = $$"""[{"buffer":0,"byteOffset":0,"byteLength":{{thumbnail.Length}}}]""";
        string[] headers = [.. new[] { Current, Old }.Select(json => json.Replace("VIEW", view))];
        // The undamaged headers must be read first; otherwise the mutations below might be turned
        // away early and never reach the code for names and thumbnails.
        Assert.Equal(["A", "B"], headers.Select(json => Read(Vrm(json, thumbnail))!.Name));

        // Nothing is asserted about the results: null and a partly read header are both fine, and
        // only an exception fails the test. The index serves as the seed, so a failure can be
        // repeated.
        foreach ((string json, int i) in headers.Select((json, i) => (json, i)))
        {
            Array.ForEach([.. Mutation.OfJson(json, count: 200, seed: i)], forged => Read(Vrm(forged, thumbnail)));
            Array.ForEach([.. Mutation.Of(Vrm(json, thumbnail), count: 200, seed: i)], file => Read(file));
        }

        VrmHeader? Read(byte[] file)
        {
            File.WriteAllBytes(Folder.File("model.vrm"), file);
            return VrmHeader.TryRead(Folder.File("model.vrm"));
        }
    }

    [Fact]
    public void A_thumbnail_larger_than_a_picture_can_be_is_passed_over_and_the_model_kept()
    {
        // One byte over the limit, so the size alone is the reason to pass the thumbnail over.
        byte[] binary = new byte[VrmHeader.MaxThumbnailBytes + 1];
        string json = $$"""
            {"images": [{"bufferView": 0}], "bufferViews": [{"byteLength": {{binary.Length}} }],
             "extensions": {"VRMC_vrm": {"meta": {"name": "Big", "thumbnailImage": 0} } } }
            """;
        AddModel("big.vrm", Vrm(json, binary));

        Assert.Equal("Big", Characters[2].Text("name"));
        // With its own thumbnail passed over, the model shows the shared outline, while its name
        // still comes from the same header.
        byte[] outline = File.ReadAllBytes(Path.Combine(Server.Folders.Thumbnails, "outline.png"));
        Assert.Equal(outline, WireDevice.Download(Characters[2].Text("image_url")));
        Assert.Null(VrmHeader.TryRead(Path.Combine(Server.Folders.Characters, "big.vrm"))!.Thumbnail);
    }

    [Fact]
    public void A_custom_character_is_its_owners_alone_and_deleting_it_falls_back_to_the_first()
    {
        var other = OtherDevice();
        other.LogIn(OtherPhone);
        string model = (string)Device.Upload(Vrm("{}"), "uploadFile").Data()!;
        string id = (string)Device.AsUser(
            "virtual_config/addVirtualCharacterKneadFace",
            $"name=Me&image_url=x&image_url=&preview_url=&glb_dow_url={model}&character_sex=1&character_config=&character_address={model}"
            + "&processedModelMd5=&type=3&source=1").Data()!;

        Device.AsUser("virtual_config/swUserCharacter", $"character_type=3&character_id={id}").Data();
        // The other user is logged in and the id exists, so only ownership can refuse these two
        // calls.
        other.AsUser("virtual_config/swUserCharacter", $"character_type=3&character_id={id}").Refused();
        other.AsUser("virtual_config/delVirtualCustomCharacterGlb", $"id={id}").Refused();

        Assert.Equal("Me&image_url=x", Characters[2].Text("name"));
        // The custom character's id must not collide with a built-in one.
        Assert.Equal(3, Characters.Each("id").Distinct().Count());
        Assert.Equal((3, model), (Scene.Number("character_type"), Scene.Text("character_address")));
        Device.AsUser("virtual_config/delVirtualCustomCharacterGlb", $"id={id}").Data();
        // The deleted character was the chosen one, so the scene must move to the first character
        // rather than keep an id that is gone.
        Assert.Equal(Characters[0].Number("id"), Scene.Number("virtual_id"));
        Assert.Equal(404, WireDevice.StatusOf(model));
    }

    [Fact]
    public void A_custom_background_is_added_listed_and_deleted_with_its_file()
    {
        var other = OtherDevice();
        other.LogIn(OtherPhone);
        string address = (string)Device.Upload(Picture(SKColors.Red)).Data()!;

        Device.Post("virtual_config/addVirtualCustomBackground", $"image_url={address}&customize_type=1&user_id={Device.UserId}").Data();
        // The address belongs to the first user's upload; knowing it does not let another user add
        // it.
        other.Post("virtual_config/addVirtualCustomBackground", $"image_url={address}&customize_type=1&user_id={other.UserId}").Refused();
        int id = Backgrounds[2].Number("id");
        other.Post("virtual_config/delVirtualCustomBackground", $"id={id}&user_id={other.UserId}").Refused();

        Assert.Equal(["0", "0", "1"], Backgrounds.Each("customize_type"));
        Assert.Equal(Picture(SKColors.Red), WireDevice.Download(Backgrounds[2].Text("image_url")));
        Device.Post("virtual_config/delVirtualCustomBackground", $"id={id}&user_id={Device.UserId}").Data();
        // Deleting the entry also removes the uploaded file, so its address answers 404.
        Assert.Equal((2, 404), (Backgrounds.AsArray().Count, WireDevice.StatusOf(address)));
    }

    /// <summary>
    /// The file list is JSON text inside a JSON string, so it is parsed a second time before the
    /// first entry's address is read.
    /// </summary>
    private static string ModelIn(string fileList) => JsonNode.Parse(fileList)![0].Text("address");
}

/*
 * Turns requests about characters into calls on CharacterCatalogue, which joins the offered
 * characters with the user's own under one run of ids. Choose stores an id in the user's
 * SceneSettings, and the catalogue's Current reads it back for List and for the other replies that
 * name the character. Add and Delete touch only the user's own entries.
 */
namespace Velto.Server;

/// <summary>Lists characters, records the user's choice, and adds and deletes the user's own.</summary>
internal sealed class CharacterEndpoints(ServerContext server) : IEndpointGroup
{
    private const string Prefix = "/api/virtual_config/";
    private const string NotFound = "角色不存在";

    private static readonly FieldLayout NewCharacter = new(
        "user_id", "name", "image_url", "preview_url", "glb_dow_url", "character_sex", "character_config", "character_address",
        "processedModelMd5", "type", "source")
    {
        FreeText = "name",
    };

    public void Map(Routes routes)
    {
        routes.ForUser(Prefix + "getVirtualCharacterList", List);
        routes.ForUser(Prefix + "swUserCharacter", new("user_id", "character_type", "character_id"), Choose);
        routes.ForUser(Prefix + "addVirtualCharacterKneadFace", NewCharacter, Add);
        routes.ForUser(Prefix + "delVirtualCustomCharacterGlb", new("user_id", "id"), Delete);
    }

    private object List(User user)
    {
        // Current falls back to the first character when none is chosen or the chosen one has
        // gone, so that entry is then the checked one.
        int? current = server.Characters.Current(user.Id)?.Id;
        return server.Characters.For(user.Id).Select(character => new
        {
            id = character.Id,
            cr_id = character.Id,
            custom_character_id = character.Id,
            name = character.Name,
            isChecked = character.Id == current,
            type = (int)character.Kind,
            source = character.Source,
            glb_dow_url = character.FileList(),
            ch_file_list = character.FileList(),
            character_config = character.ConfigUrl,
            character_address = character.ModelUrl,
            character_sex = character.Sex,
            ch_sex = character.Sex,
            image_url = character.ImageUrl,
            start_color = character.StartColor,
            end_color = character.EndColor,
            materials_name = character.MaterialsName,
        });
    }

    // The type that comes with the id adds nothing, as ids are unique across types.
    private string Choose(User user, ApiRequest request)
    {
        int id = request.Number("character_id");
        // The user's own list is searched, so another user's character is refused. So is 0, which
        // stands for no choice in the settings, as row ids start at 1.
        if (!server.Characters.For(user.Id).Any(character => character.Id == id))
        {
            throw new RefusedException(NotFound);
        }

        // Only CharacterId changes; the background in the same record stays.
        server.Settings.Change<SceneSettings>(user.Id, scene => scene.CharacterId = id);
        return "";
    }

    private string Add(User user, ApiRequest request)
    {
        // The id is left unset, since AddOwn gets it from the new row. Type 2 stays Shaped and any
        // other number becomes Custom: a 0 is stored as 3, never as Vrm.
        var character = new Character
        {
            Name = request.Text("name", 100) is { Length: > 0 } name ? name : throw RefusedException.BadField("name"),
            Kind = request.Number("type") == (int)CharacterKind.Shaped ? CharacterKind.Shaped : CharacterKind.Custom,
            Source = request.Number("source"),
            Sex = request.Number("character_sex"),
            ImageUrl = request.Text("image_url"),
            ModelUrl = request.Text("character_address"),
            ConfigUrl = request.Text("character_config"),
        };
        return $"{server.Characters.AddOwn(user.Id, character)}";
    }

    private string Delete(User user, ApiRequest request)
    {
        // Offered characters have rows without a user, so their ids match nothing here and are
        // refused. If the deleted character was the chosen one, its id stays in the settings; ids
        // are not given out again, so Current finds no match and takes the first character.
        return server.Characters.TryDeleteOwn(user.Id, request.Number("id")) ? "" : throw new RefusedException(NotFound);
    }
}

/*
 * Serves a page of links on which a signed-in user picks an avatar's features, and the JSON that
 * describes the result. The answers travel in the query string alone: ShapingChoice reads them,
 * the page's links carry them on, and AddressOf writes them into an address that ConfigRoute later
 * turns back into a configuration. The catalogue route lists the same outfits from which a cartoon
 * choice takes its hair and cloth.
 */
namespace Velto.Server;

/// <summary>The face-shaping service: its page, the avatar configurations and the outfit catalogue. It offers the realism avatar.</summary>
internal sealed class ShapingEndpoints : IEndpointGroup
{
    public const string PageRoute = "/shaping";

    private const string ConfigRoute = "/shaping/config";

    private readonly ServerContext _server;
    private readonly OutfitCatalogue _outfits;

    public ShapingEndpoints(ServerContext server)
    {
        (_server, _outfits) = (server, new OutfitCatalogue(server));
        server.Modules.Add("pinch_person");
        // Hands over the method, not a result: as an iterator it looks for the picture only when
        // the sequence is enumerated.
        server.Characters.AddSource(Offered);
    }

    public void Map(Routes routes)
    {
        routes.Get(PageRoute, ShowPage);
        routes.Get(ConfigRoute, http => Replies.JsonAsync(http, Configuration(ShapingChoice.From(http.Request.Query))));
        routes.ForCatalogue("/tobpinch/tobwebuser/GetAllInServiceMaterialListReq", _ => Catalogue());
    }

    // A cartoon avatar is not offered: it stays invisible until it is dressed, and no screen does that.
    private IEnumerable<(string Key, Character Character)> Offered()
    {
        if (PictureOf(ShapingChoice.Default) is { Length: > 0 } picture)
        {
            yield return ("shaped/realism", new Character
            {
                Name = "Velto",
                Kind = CharacterKind.Shaped,
                Sex = Character.Male,
                ImageUrl = picture,
                ConfigUrl = AddressOf(ShapingChoice.Default),
            });
        }
    }

    private Task ShowPage(HttpContext http)
    {
        IQueryCollection query = http.Request.Query;
        string token = query["token"].ToString();
        // A user_id that is no number is refused before the token is looked at; either failure
        // gives the same 403.
        if (!int.TryParse(query["user_id"], out int userId) || _server.Tokens.Check(TokenKind.Login, userId, token) != TokenState.Valid)
        {
            return Replies.TextAsync(http, "请先登录", "text/plain", StatusCodes.Status403Forbidden);
        }

        var choice = ShapingChoice.From(query);
        // Only the presence of "done" counts, not its value. The links of the asking page must
        // repeat the user and token, as nothing else carries the login to the next request.
        string page = query.ContainsKey("done")
            ? ShapingPage.Done(Replies.ToJson(ModelState(choice)))
            : ShapingPage.Asking(choice, $"user_id={userId}&token={Uri.EscapeDataString(token)}");
        return Replies.TextAsync(http, page, "text/html");
    }

    private object Catalogue()
    {
        StorageCredentials keys = _server.Objects.Keys.Issue();
        return new
        {
            materials = _outfits.All(),
            ossAccessKeyId = keys.AccessKeyId,
            ossAccessSecret = keys.AccessKeySecret,
            ossSecurityToken = keys.SecurityToken,
        };
    }

    /// <summary>
    /// Serialized into the last page for the app to read. Member names are the names on the wire,
    /// so renaming one changes the reply.
    /// </summary>
    private object ModelState(ShapingChoice choice) => new
    {
        style = choice[ShapingChoice.Style],
        modelGender = choice[ShapingChoice.Gender],
        image_address = PictureOf(choice),
        character_config = AddressOf(choice),
        character_address = "",
    };

    private object Configuration(ShapingChoice choice) => new
    {
        style = choice[ShapingChoice.Style],
        modelGender = choice[ShapingChoice.Gender],
        HairMaterialInfo = OutfitOf(choice, OutfitCatalogue.Hair, ShapingChoice.Hair),
        ClothMaterialInfo = OutfitOf(choice, OutfitCatalogue.Cloth, ShapingChoice.Cloth),
        character_address = "",
        image_address = PictureOf(choice),
        HairColorRGBA = choice[ShapingChoice.HairColor],
        SkinColorRGBA = choice[ShapingChoice.SkinColor],
    };

    /// <summary>
    /// The answer is an index among the outfits of the same gender and category, in catalogue
    /// order: "2" takes the third match, and an index past the end gives null. Reordering the
    /// catalogue therefore changes what an existing address shows. The answer must be a whole
    /// number for int.Parse.
    /// </summary>
    private OutfitMaterial? OutfitOf(ShapingChoice choice, int category, ShapingChoice.Question question)
    {
        int gender = choice[ShapingChoice.Gender] == "FEMALE" ? Character.Female : Character.Male;
        return choice.IsCartoon
            ? _outfits.All().Where(each => (each.gender, each.category) == (gender, category))
                .ElementAtOrDefault(int.Parse(choice[question]))
            : null;
    }

    private string AddressOf(ShapingChoice choice) => $"{_server.Addresses.Origin}{ConfigRoute}?{choice.Query}";

    /// <summary>For a cartoon avatar, the picture of its hair. Empty where there is none.</summary>
    private string PictureOf(ShapingChoice choice)
    {
        // Without a hair outfit, be it a realism choice or an index past the end, the fixed
        // picture is used.
        string? path = OutfitOf(choice, OutfitCatalogue.Hair, ShapingChoice.Hair) is { } hair
            ? _server.Objects.Find(hair.materialObjDir + hair.previewObjName)
            : Path.Combine(_server.Options.ContentFolder, "shaping", "realism.png");
        // File.Exists is false for null as well, so an object that is not found gives the empty
        // address.
        return File.Exists(path) ? _server.Files.Publish(path) : "";
    }
}

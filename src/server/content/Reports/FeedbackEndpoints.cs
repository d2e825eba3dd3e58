namespace Velto.Server;

/// <summary>Files the feedback form, and the note of which tracker version a user's live ran on.</summary>
internal sealed class FeedbackEndpoints(ServerContext server) : IEndpointGroup
{
    private const int LongestText = 16 << 10;

    public void Map(Routes routes)
    {
        routes.ForUser("/api/user/feedback", new("user_id", "info", "contact", "imgs") { FreeText = "info" }, FileFeedback);
        routes.ForUser("/api/virtual_config/addAlgorithmVersionRecord", new("user_id", "algorithm_version"), FileVersion);
    }

    private string FileFeedback(User user, ApiRequest request)
    {
        var entry = new
        {
            time = server.Clock.GetUtcNow(),
            info = request.Text("info", LongestText),
            contact = request.Text("contact"),
            pictures = request.Text("imgs", LongestText).Split("###", StringSplitOptions.RemoveEmptyEntries),
        };
        server.Database.Atomically(() => Array.ForEach(entry.pictures, picture => server.Uploads.Claim(user.Id, picture)));
        JsonLines.Append(server.Folders.Feedback(user.Id), entry);
        return "";
    }

    private string FileVersion(User user, ApiRequest request)
    {
        var data = new { version = request.Text("algorithm_version") };
        JsonLines.Append(server.Folders.Analytics(user.Id), new { time = server.Clock.GetUtcNow(), key = "AlgorithmVersion", data });
        return "";
    }
}
